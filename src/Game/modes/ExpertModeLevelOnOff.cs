using Engine;
using Game.Core;

namespace Game.Modes;

/// <summary>Scene objects shown only in expert mode: on at start exactly when "ExpertMode" is 1, and switched by the menu toggle.</summary>
public sealed class ExpertModeLevelOnOff : Behaviour
{
    public SceneObject?[] items = [];

    protected override void OnStart() => itemsSetActive(World.Preferences.GetInt(PrefKeys.ExpertMode) == 1);

    /// <summary>Switches every listed object on or off.</summary>
    public void itemsSetActive(bool state)
    {
        foreach (var item in items) item?.SetActive(state);
    }
}
