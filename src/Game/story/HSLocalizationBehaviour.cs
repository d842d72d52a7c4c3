using Engine;
using Game.Core;
using Game.Text;

namespace Game.Story;

/// <summary>
/// The translations of the story pages, on the book: for any language but English each map page gets its
/// translation template (one label per word, loaded for the language) under its page container, linked to
/// the page's book words. The press-and-hold area passes its hold state here while the book is open.
/// </summary>
public sealed class HSLocalizationBehaviour : Behaviour, IStoryPageTexts
{
    public string language = LanguageCodes.English;
    public LanguageMenu? languageMenu;
    public IMenu? menuBehaviourScript;
    public HSCameraController? hsCameraController;
    public HiddenStoryBehaviour? hiddenStoryBehaviourScript;
    public bool isActive, isActivePrev, mouseIsUp;
    public SceneObject?[] hsLocalizationParts = [];
    public HSLocalizationPart?[] hsLocalizationPartsScripts = [];
    public HSPageButton?[] pageButtonScripts = [];
    // Scenes may set this; nothing reads it.
    public bool initialization = true;

    bool IStoryPageTexts.BookOpen => hiddenStoryBehaviourScript is { isOpen: true };

    float IStoryPageTexts.PagesX => hsCameraController ? hsCameraController!.containerPos.X : 0f;

    bool IStoryPageTexts.PagesFollowDrag
    {
        set
        {
            if (hsCameraController) hsCameraController!.refresh = value;
        }
    }

    void IStoryPageTexts.Hold(bool active, bool pointerUp)
    {
        isActive = active;
        mouseIsUp = pointerUp;
    }

    protected override void OnStart() => MakeSlots();

    /// <summary>
    /// One slot per page container and per pager button. A language change may come before this object has
    /// started (the title's first language choice), so the slots are also made on first use.
    /// </summary>
    private void MakeSlots()
    {
        if (hiddenStoryBehaviourScript) return;
        hiddenStoryBehaviourScript = GetComponent<HiddenStoryBehaviour>();
        if (!hsCameraController && hiddenStoryBehaviourScript) hsCameraController = hiddenStoryBehaviourScript!.hsCameraController;
        var pages = hsCameraController ? hsCameraController!.pageContainers.Length : 0;
        hsLocalizationParts = new SceneObject?[pages];
        hsLocalizationPartsScripts = new HSLocalizationPart?[pages];
        pageButtonScripts = new HSPageButton?[hsCameraController ? hsCameraController!.buttons.Length : 0];
    }

    protected override void OnTick()
    {
        if (hiddenStoryBehaviourScript is { isOpen: true } book && language != LanguageCodes.English)
            foreach (var part in hsLocalizationPartsScripts)
            {
                if (!part) continue;
                part!.isActive = isActive;
                part.mouseIsUp = mouseIsUp;
                part.hsIsOpen = book.isOpen;
            }
        isActivePrev = isActive;
    }

    public void LoadNewlanguage(string newLanguage)
    {
        MakeSlots();
        language = newLanguage;
        for (var i = 0; i < hsLocalizationParts.Length; i++)
        {
            if (hsLocalizationParts[i]) World.Destroy(hsLocalizationParts[i]!);
            hsLocalizationParts[i] = null;
            hsLocalizationPartsScripts[i] = null;
        }
        if (language == LanguageCodes.English || !hsCameraController) return;
        var pager = hsCameraController!;
        for (var i = 1; i < pager.pageContainers.Length; i++)
        {
            if (pager.pageContainers[i] is not { } container) continue;
            var path = StoryTexts.TemplatePath(language, container.Name);
            var made = World.Instantiate(path, container);
            if (made is null) continue;
            hsLocalizationParts[i] = made;
            hsLocalizationPartsScripts[i] = made.GetComponent<HSLocalizationPart>();
            var button = i < pager.buttons.Length ? pager.buttons[i]?.GetComponent<HSPageButton>() : null;
            if (i < pageButtonScripts.Length) pageButtonScripts[i] = button;
            if (hsLocalizationPartsScripts[i] is { } part && button) Link(part, button!);
        }
    }

    /// <summary>Links each template item to the page's book word of its name; an item without one stays unlinked.</summary>
    private static void Link(HSLocalizationPart part, HSPageButton button)
    {
        foreach (var item in part.parts)
            foreach (var word in button.hiddenStoryParts)
                if (word && word!.Name == item.wordName) item.wordScript = word.GetComponent<HiddenStoryLevelWord>();
    }

    /// <summary>Every found word's translation transparent but shown, the others hidden.</summary>
    public void HideParts()
    {
        foreach (var part in hsLocalizationPartsScripts)
        {
            if (!part) continue;
            foreach (var item in part!.parts)
            {
                if (!item.part) continue;
                if (item.wordScript is { found: true })
                {
                    item.part!.Color = item.part.Color.WithAlpha(0f);
                    item.part.SceneObject.SetActive(true);
                }
                else item.part!.SceneObject.SetActive(false);
            }
        }
    }
}
