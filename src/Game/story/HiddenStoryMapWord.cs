using Engine;
using Game.Core;

namespace Game.Story;

/// <summary>A word's marker on a map: its rectangle and text show exactly while the word is found.</summary>
public sealed class HiddenStoryMapWord : Behaviour
{
    public string hiddenStoryWordName = "";
    public bool found;
    public SceneObject? overText, overRect;

    // The found key, built once: the marker reads it every tick.
    private string _foundKey = "";

    protected override void OnStart()
    {
        _foundKey = PrefKeys.WordFound(hiddenStoryWordName);
        Refresh();
    }

    protected override void OnTick() => Refresh();

    private void Refresh()
    {
        if (hiddenStoryWordName == "") return;
        found = World.Preferences.GetInt(_foundKey) > 0;
        if (overRect) overRect!.SetActive(found);
        if (overText) overText!.SetActive(found);
    }
}
