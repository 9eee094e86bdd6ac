using Seatwise.Engine.Core;

namespace Seatwise.Game.Events;

/// <summary>The one payload of every game event. Only the text is ever read.</summary>
public sealed class GameEventParameters(int integerEventValue, float floatEventValue, SceneObject? gameObjectEventValue, string? stringEventValue)
{
    public int IntegerEventValue = integerEventValue;
    public float FloatEventValue = floatEventValue;
    public SceneObject? GameObjectEventValue = gameObjectEventValue;
    public string? StringEventValue = stringEventValue;
}
