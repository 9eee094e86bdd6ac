namespace Seatwise.Engine.Tweening;

/// <summary>Something with an opacity of its own (a canvas group); alpha fades act on it.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
