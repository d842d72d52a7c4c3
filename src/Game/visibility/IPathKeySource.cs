namespace Game.Visibility;

/// <summary>
/// A behaviour that names the preference key whose stored value above 0 marks its path's level as solved.
/// A map path implements it so that <see cref="BlinkPathOnClick"/> on the same object stays dark once solved.
/// </summary>
public interface IPathKeySource
{
    string PathKey { get; }
}
