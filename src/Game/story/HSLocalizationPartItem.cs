using Engine;

namespace Game.Story;

/// <summary>One translated word of a page template: its label, the word's name and, once linked, the book word.</summary>
public sealed class HSLocalizationPartItem
{
    public HSLocalizationPartItem()
    {
    }

    public HSLocalizationPartItem(RichTextLabel? part, string wordName, HiddenStoryLevelWord? wordScript)
    {
        this.part = part;
        this.wordName = wordName;
        this.wordScript = wordScript;
    }

    public RichTextLabel? part;
    public string wordName = "";
    public HiddenStoryLevelWord? wordScript;
}
