namespace Seatwise.Engine.Runtime;

/// <summary>A negative order makes a component's per-frame step run before all others.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
