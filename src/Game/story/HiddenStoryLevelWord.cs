using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// A hidden word of the story, in one of three modes fixed at start. A level word blinks while the level's
/// progress stands near <see cref="progressKey"/> and can be pressed only exactly at it; pressing finds it
/// for good (stored, counted as unread, a line runs to the story icon). A map word (on one of the map
/// scenes) shows once found. A book word (<see cref="isHSPart"/>) is the word's copy on its page of the
/// story book: it follows the book's visibility and becomes read the first time its page rests in view.
/// </summary>
public sealed partial class HiddenStoryLevelWord : Behaviour
{
    // Scenes may set these three; the word itself reads none of them.
    public string hiddenStoryPart = "";
    public string levelName = "";
    public Animator? textAnimator;
    public string hiddenStoryWordName = "";
    public bool found, found_prev;
    public bool isRead, isRead_prev;
    public float progressKey;
    public float progressKeyOutStep = 0.5f;
    public Collider2D? wordCollider;
    public SceneObject? overText, mainText, overRect;
    public SceneObject? alphaRef;
    public SpriteRenderer? alphaRef_SR, overRect_SR;
    public AlphaControl? hsPartsRef_R;
    public WordPickupLine? pickupAnimScript;
    public bool pickupVerticalAnim;
    public Color pickupAnimColor = Color.White;
    public float refAlpha;
    public float localAnimAlpha;
    public float transposedAlpha = -1f;
    public ILevelProgress? progressScript;
    public float globalProgress;
    public Animator? animator;
    public Color refColor = Color.Clear;
    public float blinkAlphaMultiplier = 1f;
    public bool useCustomColor;
    public Color customBlinkColor = Color.White;
    public Color originalColor = Color.White;
    public SceneObject? hiddenStoryWord;
    public SceneObject? hiddenStory;
    public SceneObject? menuOpenButton, menuController;
    public SceneObject? dLevelModificator;
    public float modificatorProgress;
    public bool onMap;
    public bool isHSPart;
    public bool autoName;
    public List<SceneObject?> hsParts = [];
    public string sortingLayer = "Top";
    public int sortingOrder = 52;
    public FadeAndColliderSwitch? localFader;
    public SceneObject? pageButton;
    // Scenes may set these two; the word reads neither.
    public bool hiddenStoryIsVisible, hiddenStoryOpen;
    public HSPageButton? hsPageButtonScript;
    // Scene data may set this; nothing here reads it.
    public Renderer? hsPartRenderer;
    public Renderer? overRectRenderer, overTextRenderer;
    public float transposedAlpha_prev = -1f;
    public Color color = Color.Clear;

    // The found key, built once: a level word reads it every tick.
    private string _foundKey = "";

    /// <summary>The alpha of the visibility reference; 0 without one.</summary>
    private float ReferenceAlpha => alphaRef_SR ? alphaRef_SR!.Color.A : 0f;

    protected override void OnStart()
    {
        alphaRef_SR = alphaRef ? alphaRef!.GetComponent<SpriteRenderer>() : null;
        overRect_SR = overRect ? overRect!.GetComponent<SpriteRenderer>() : null;
        overRectRenderer = overRect ? overRect!.GetComponent<Renderer>() : null;
        overTextRenderer = overText ? overText!.GetComponent<Renderer>() : null;
        if (isHSPart) StartBookWord();
        else StartLevelWord();
    }

    protected override void OnTick()
    {
        if (isHSPart) TickBookWord();
        else if (!onMap) TickLevelWord();
        found_prev = found;
        isRead_prev = isRead;
        transposedAlpha_prev = transposedAlpha;
    }

    /// <summary>Switches off the word's own animator; clips call it as an event.</summary>
    public void turnOffAnimator()
    {
        if (animator) animator!.Enabled = false;
    }

    private void StartLevelWord()
    {
        if (overRect_SR) originalColor = overRect_SR!.Color;
        hiddenStory = World.Find(StoryNames.Book);
        hiddenStoryWord = hiddenStoryWordName != "" ? World.Find(hiddenStoryWordName) : null;
        menuOpenButton = World.Find(MenuPaths.OpenButton);
        menuController = World.Find(MenuPaths.Root);
        wordCollider = GetComponent<Collider2D>();
        animator = GetComponent<Animator>();
        progressScript = World.MainCameraObject?.GetComponent<ILevelProgress>();
        _foundKey = PrefKeys.WordFound(hiddenStoryWordName);
        found = World.Preferences.GetInt(_foundKey) > 0;
        if (!StoryMaps.IsMap(World.ActiveSceneName)) return;
        onMap = true;
        if (overRect) SetAlpha(overRect!, found ? 1f : 0f);
        if (overText) SetAlpha(overText!, found ? 1f : 0f);
    }

    private void TickLevelWord()
    {
        if (progressScript is not null) globalProgress = progressScript.levelProgress;
        found = World.Preferences.GetInt(_foundKey) == 1;
        // Pressable only while not found and exactly at the key; written once, so the collider does not
        // flicker off and on within the tick.
        var pressable = !found && progressKey == globalProgress && ModificatorInPlace();
        if (wordCollider && wordCollider!.Enabled != pressable) wordCollider.Enabled = pressable;
        if (found)
        {
            blinkAlphaMultiplier = 1f;
            if (animator) animator!.SetBool("Found", true);
            if (useCustomColor && overRect_SR) overRect_SR!.Color = originalColor;
        }
        else
        {
            var blinking = globalProgress - progressKeyOutStep <= progressKey && progressKey <= globalProgress + progressKeyOutStep;
            if (animator) animator!.SetBool("Blink", blinking);
            if (useCustomColor && overRect_SR) overRect_SR!.Color = blinking ? customBlinkColor : originalColor;
        }
        refColor = alphaRef_SR ? alphaRef_SR!.Color : Color.Clear;
        refAlpha = refColor.A;
        // A smooth clip may overshoot its keys by a rounding error; an alpha stays within 0..1.
        transposedAlpha = Math.Clamp(localAnimAlpha * refAlpha * blinkAlphaMultiplier, 0f, 1f);
        if (transposedAlpha == transposedAlpha_prev) return;
        if (overRectRenderer) overRectRenderer!.Material.Color = overRectRenderer.Material.Color.WithAlpha(transposedAlpha);
        if (overTextRenderer) overTextRenderer!.Material.Color = overTextRenderer.Material.Color.WithAlpha(transposedAlpha);
    }

    /// <summary>Without a rotary control the progress alone decides; with one, its own progress must also match.</summary>
    private bool ModificatorInPlace() =>
        !dLevelModificator || dLevelModificator!.GetComponent<CircularAnimation>() is not { } control || control.localLevelProgress == modificatorProgress;

    protected override void OnPointerPress()
    {
        if (isHSPart || found) return;
        var prefs = World.Preferences;
        menuController?.GetComponent<IMenu>()?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        if (prefs.GetInt(PrefKeys.HsSearchStarted) != 1) prefs.SetInt(PrefKeys.HsSearchStarted, 1);
        found = true;
        if (pickupAnimScript)
        {
            pickupAnimScript!.word = overRect;
            pickupAnimScript.autoColor = false;
            pickupAnimScript.changeColor(pickupAnimColor);
            pickupAnimScript.vertical = pickupVerticalAnim;
            pickupAnimScript.isPlaying = true;
        }
        if (hiddenStoryWord?.GetComponent<HiddenStoryLevelWord>() is { } copy) copy.found = true;
        if (hiddenStory?.GetComponent<HiddenStoryBehaviour>() is { } book)
        {
            book.unreadCounter++;
            prefs.SetInt(PrefKeys.UnreadHSWordsCount, book.unreadCounter);
        }
        prefs.SetInt(PrefKeys.WordFound(hiddenStoryWordName), 1);
        prefs.Save();
    }
}
