namespace Game.Core;

/// <summary>An object's alpha control as controls set it: its own alpha and the factor sequences and handles apply.</summary>
public interface IAlpha
{
    float renderAlpha { get; set; }

    float relativeAlpha { get; set; }
}
