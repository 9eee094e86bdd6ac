namespace Seatwise.Engine.Runtime;

/// <summary>An engine service that takes a step at a fixed point of every frame.</summary>
public interface IFrameSystem
{
    void Step(GameRuntime runtime);
}
