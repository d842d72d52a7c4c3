/*
 * Builds the test scenes in code, runs them in a headless host and gives the tests short ways to
 * reach their objects. Start registers a builder per scene, writes the stored values, loads the
 * chosen scene and runs a frame. Build then sets up the camera, the menu, the book and, where
 * asked, the scene's word. The properties look their objects up again at each call by name and
 * path, so a name changed in a builder must change there too. OpenBook, CloseBook and RestOn drive
 * the book and step until it reaches the wanted state.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;
using Game.Shell;
using Game.Story;
using Game.Tests.Puzzle;
using Game.Visibility;

namespace Game.Tests.Story;

/// <summary>A settable level progress, standing in for the progress sum of a level.</summary>
internal sealed class ProgressStandIn : Behaviour, ILevelProgress
{
    /// <summary>
    /// Lives on the main camera and keeps whatever a test writes, so a value such as 2.75 can be
    /// set directly without solving any part of a level.
    /// </summary>
    public float levelProgress { get; set; }
}

/// <summary>
/// Scenes built in code around a small story book: "LevelA" (a level with one hidden word, "Kite", on
/// page 1), "ParkMap" and "CityMap" (maps, "Kite" as a map word on the park map). Every scene carries the
/// menu with its story button and the book: a visibility reference faded by the book's fader, the back
/// button, the pager over eight pages 10 units apart (the bonus page 0 and seven map pages), the page
/// buttons, book copies of the words named in <see cref="PageWords"/>, and the portal with a line per page.
/// </summary>
internal sealed class StoryFixture
{
    /// <summary>
    /// Page i and pager point i both stand at 10 times i, so page 2 is at x 20.
    /// </summary>
    public const float PageSpacing = 10f;

    /// <summary>The words of each map page: page 1 holds "Kite" and "Lamp", the others one word each.</summary>
    public static readonly string[][] PageWords = [[], ["Kite", "Lamp"], ["Bell"], ["Door"], ["Cart"], ["Rope"], ["Seed"], ["Star"]];

    /// <summary>
    /// The index is the page number, with the bonus page at 0. PageWords and the pager's points,
    /// containers and buttons share this index, so a new page needs an entry in each list.
    /// </summary>
    public static readonly string[] MapKeys =
        [SceneNames.BonusMap, SceneNames.ParkMap, SceneNames.CityMap, SceneNames.UniversityMap, SceneNames.TrainMap, SceneNames.LocationMap, SceneNames.GateMap, SceneNames.BrainMap];

    /// <summary>
    /// Private, so that a fixture comes only from Start, with its scene loaded and its first frame
    /// run.
    /// </summary>
    private StoryFixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameWorld World => Host.World;

    public IPreferenceStore Prefs => Host.Preferences;

    /// <summary>
    /// The book is found through the world each time; the pager, the portal and the page buttons
    /// are reached from it through the fields that BuildBook fills.
    /// </summary>
    public HiddenStoryBehaviour Book => World.Find("HiddenStory")!.GetComponent<HiddenStoryBehaviour>()!;

    public HSCameraController Pager => Book.hsCameraController!;

    public HiddenStoryBackButton Back => Book.BackButton!;

    public HSPortalParts Portal => Book.hsPortalParts!;

    public HSBonusPageButton Bonus => Pager.buttons[0]!.GetComponent<HSBonusPageButton>()!;

    /// <summary>
    /// Takes 1 to 7. Button 0 carries HSBonusPageButton instead and is reached through Bonus.
    /// </summary>
    public HSPageButton Page(int i) => Pager.buttons[i]!.GetComponent<HSPageButton>()!;

    /// <summary>The book copy of the word, found through its page button (a page out of view is inactive).</summary>
    public HiddenStoryLevelWord BookWord(string name)
    {
        // Starts at 1 because the bonus page has no words. The builders give each copy its page
        // button but do not fill hiddenStoryParts, so the scene's components must have run before
        // this search.
        for (var i = 1; i < Pager.buttons.Length; i++)
            foreach (var part in Page(i).hiddenStoryParts)
                if (part!.Name == name) return part.GetComponent<HiddenStoryLevelWord>()!;
        // A misspelt name fails here with the name in the message, not later as a null reference.
        throw new InvalidOperationException($"No book word {name}.");
    }

    /// <summary>
    /// Null where the scene was built without a word, as on the city map.
    /// </summary>
    public HiddenStoryLevelWord? LevelWord => World.Find("LevelWord")?.GetComponent<HiddenStoryLevelWord>();

    /// <summary>
    /// Present only in scenes built with level: true, which are "LevelA" and the last bird scene.
    /// </summary>
    public ProgressStandIn Progress => World.MainCameraObject!.GetComponent<ProgressStandIn>()!;

    public HiddenStoryButtonBehaviour StoryButton => World.Find(MenuPaths.Root + "/MenuButton/StoryButton")!.GetComponent<HiddenStoryButtonBehaviour>()!;

    public MenuBehaviour Menu => World.Find(MenuPaths.Root)!.GetComponent<MenuBehaviour>()!;

    /// <summary>Starts in the scene with the stored values written first, and runs its first frame.</summary>
    public static StoryFixture Start(string scene, Action<IPreferenceStore>? preferences = null)
    {
        // The two flags shape each scene: level adds the settable progress, word adds "Kite". A
        // word without a level becomes a map marker, as on the park map.
        var source = new CodeSceneSource()
            .Scene("LevelA", w => Build(w, level: true, word: true))
            .Scene(SceneNames.ParkMap, w => Build(w, level: false, word: true))
            .Scene(SceneNames.CityMap, w => Build(w, level: false, word: false))
            .Scene(SceneNames.LastBird, w => Build(w, level: true, word: false))
            .Scene(SceneNames.BonusMap, w => Build(w, level: false, word: false));
        // Translation templates: French and Russian for every map page; each holds a label per word of its
        // page and one for a word no page has.
        foreach (var language in new[] { "FR", "RU" })
            for (var page = 1; page < MapKeys.Length; page++)
            {
                // Read into a local for each pass because the lambda may run after the loop, when
                // the shared variable page has already reached 8, past the end of PageWords.
                var words = PageWords[page];
                source.Template($"Localization/{language}/HSLocalization_Page{page}_{language}", (w, parent) => Template(w, parent, [.. words, "Nowhere"]));
            }
        var story = new StoryFixture(new HeadlessHost(source));
        // Must come before the scene loads, because components read the store as they start; a
        // later write would miss values such as the book's unread count.
        preferences?.Invoke(story.Prefs);
        story.Host.LoadScene(scene);
        story.Host.Step();
        return story;
    }

    /// <summary>Opens the book as the menu's story entry does, and steps until it is fully shown.</summary>
    public void OpenBook()
    {
        // The book comes into view first, then begins to show, and then its pages are counted, so
        // the completion counters are ready when this returns. Storing the new completions is left
        // to a visit to page 0.
        Book.moveOut(false);
        Book.ShowStory();
        Book.CheckPagesAndRefresh();
        Host.StepUntil(() => Visibility.renderAlpha == 1f, 120, "the book to fade in");
    }

    /// <summary>Closes the book with its back button and steps until it has faded out.</summary>
    public void CloseBook()
    {
        Back.CloseBook();
        // isOpen stays true while the book fades, so the wait covers the whole fade and not just
        // the press.
        Host.StepUntil(() => !Book.isOpen, 200, "the book to fade out");
    }

    /// <summary>Jumps the pager to the page and steps until it rests there.</summary>
    public void RestOn(int page)
    {
        Pager.InstantMove(page);
        // Both values are compared exactly: the container must stand on the point, and the pager
        // must also have chosen that point as the nearest.
        Host.StepUntil(() => Pager.containerPos.X == Pager.points[page] && Pager.nearestPoint == Pager.points[page], 30, $"the book to rest on page {page}");
        // One more frame lets the page's components react to a pager that has come to rest, such
        // as the bonus page storing its completions.
        Host.Step();
    }

    /// <summary>
    /// The alpha that the book's fader drives: OpenBook waits for it to reach 1, and the back
    /// button and the book words refer to the same object.
    /// </summary>
    public AlphaControl Visibility => World.Find("HiddenStory/Visibility")!.GetComponent<AlphaControl>()!;

    private static void Build(GameWorld w, bool level, bool word)
    {
        var camera = w.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.IsMain = true;
        // Half the height of the view, so y runs from -12 to 12 and takes in the buttons placed at
        // 10 and -10.
        cam.OrthographicSize = 12f;
        var cover = w.CreateObject("Cover", camera);
        cover.AddComponent<SpriteRenderer>();
        camera.AddComponent<levelFadeIn>().fadeSquare = cover;
        if (level) camera.AddComponent<ProgressStandIn>();
        BuildMenu(w);
        BuildBook(w);
        // A scene that is not a level is a map, so the word's onMap is simply the opposite of
        // level.
        if (word) BuildSceneWord(w, onMap: !level);
    }

    private static void BuildMenu(GameWorld w)
    {
        var menu = w.CreateObject(MenuPaths.Root);
        menu.AddComponent<MenuController>();
        menu.AddComponent<AudioSource>();
        var behaviour = menu.AddComponent<MenuBehaviour>();
        // Nine keys in an order different from the pager's: the seven map pages first, then the
        // stairs, with the bonus map last instead of first.
        behaviour.mapKeys = [.. MapKeys[1..], SceneNames.StairsMap, SceneNames.BonusMap];
        var holder = w.CreateObject("MenuButton", menu);
        var open = Faded(w, "OpenButton", holder, shown: true);
        behaviour.openButton = open;
        var close = Faded(w, "CloseButton", menu, shown: false);
        behaviour.closeButton = close;

        // Starts hidden; only a find or the stored search key brings it in. Its place below
        // "MenuButton" is part of the path used by the StoryButton property and by the pickup
        // line.
        var storyButton = Faded(w, "StoryButton", holder, shown: false);
        storyButton.Transform.LocalPosition = new Vector3(-6f, 10f, 0f);
        var button = storyButton.AddComponent<HiddenStoryButtonBehaviour>();
        var badge = w.CreateObject("Badge", storyButton);
        var animator = badge.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = "Badge", Clip = LevelFixture.SlideClip("Badge") });
        // The badge needs both an animator with a clip and this controller, whose start and end
        // points the button sets and the tests read.
        badge.AddComponent<OneFramePlaybackController>();
        button.unreadIcon = badge;
        var count = w.CreateObject("Count", badge);
        count.AddComponent<MeshRenderer>();
        count.AddComponent<TextLabel>();
        button.unreadCounterText = count;
    }

    /// <summary>A sprite with a collider, shown and hidden by its own fade.</summary>
    private static SceneObject Faded(GameWorld w, string name, SceneObject parent, bool shown)
    {
        var o = w.CreateObject(name, parent);
        o.AddComponent<SpriteRenderer>();
        var collider = o.AddComponent<CircleCollider2D>();
        var fade = o.AddComponent<FadeAndColliderSwitch>();
        fade.isActive = shown;
        fade.speed = 0.2f;
        fade.fadeObjects.Add(o);
        // The collider is registered along with the sprite, so a faded-out button takes no presses
        // either.
        fade.objectColliders.Add(collider);
        return o;
    }

    private static void BuildBook(GameWorld w)
    {
        var bookObject = w.CreateObject("HiddenStory");
        bookObject.AddComponent<HiddenStoryController>();
        var book = bookObject.AddComponent<HiddenStoryBehaviour>();
        book.includeAllFaders = true;
        var visibility = w.CreateObject("Visibility", bookObject);
        visibility.AddComponent<SpriteRenderer>();
        visibility.AddComponent<AlphaControl>();
        var fader = bookObject.AddComponent<FadeAndColliderSwitch>();
        // The book starts hidden. Its fader drives only the "Visibility" object, and the other
        // parts take the book's alpha from there.
        fader.isActive = false;
        fader.speed = 0.2f;
        fader.fadeObjects.Add(visibility);

        var back = w.CreateObject("Back", bookObject);
        back.Transform.LocalPosition = new Vector3(6f, 10f, 0f);
        back.AddComponent<CircleCollider2D>();
        var backButton = back.AddComponent<HiddenStoryBackButton>();
        backButton.hsVisibilityRef = visibility;
        book.hiddenStoryCloseButton = back;

        var pagerObject = w.CreateObject("Pager", bookObject);
        // Centred on the origin and 20 by 14 in size, so it covers the middle of the view and
        // leaves the back button at y 10 outside.
        pagerObject.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 14f);
        var pager = pagerObject.AddComponent<HSCameraController>();
        pager.hsBehaviourScript = book;
        // Makes the pager come to rest exactly on a point, which the exact comparison in RestOn
        // depends on.
        pager.snapToPoints = true;
        pager.mapKeys = MapKeys;
        book.hsCameraController = pager;
        var container = w.CreateObject("Pages", bookObject);
        pager.container = container;
        pager.points = new float[MapKeys.Length];
        pager.pageContainers = new SceneObject?[MapKeys.Length];
        pager.buttons = new SceneObject?[MapKeys.Length];
        for (var i = 0; i < MapKeys.Length; i++)
        {
            pager.points[i] = PageSpacing * i;
            var page = w.CreateObject($"Page{i}", container);
            page.Transform.LocalPosition = new Vector3(PageSpacing * i, 0f, 0f);
            pager.pageContainers[i] = page;
            // The bonus page gets a button of another type, because it counts completed pages
            // instead of found words.
            pager.buttons[i] = i == 0 ? BonusButton(w, bookObject, pager, book) : PageButton(w, bookObject, pager, book, i);
        }
        // A separate loop, run when the page containers and their buttons exist, since each word
        // copy is tied to both.
        for (var i = 1; i < MapKeys.Length; i++)
            foreach (var name in PageWords[i]) BookCopy(w, pager.pageContainers[i]!, pager.buttons[i]!, visibility, name);
        // Comes after the loops because the portal sits on page 0 and also needs the pager and the
        // back button.
        book.hsPortalParts = BuildPortal(w, pager.pageContainers[0]!, pager, backButton);
        bookObject.AddComponent<HSLocalizationBehaviour>();
    }

    private static SceneObject PageButton(GameWorld w, SceneObject book, HSCameraController pager, HiddenStoryBehaviour script, int index)
    {
        var o = w.CreateObject($"PageButton{index}", book);
        // The page buttons share one position and have no collider here; tests turn pages through
        // the pager.
        o.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        var button = o.AddComponent<HSPageButton>();
        // Has to equal the button's place in the pager's arrays, or the button would count for
        // another page.
        button.pageIndex = index;
        button.hsCamController = pager;
        button.hsBehaviourScript = script;
        button.finalColor = new Color(1f, 0.8f, 0.2f, 1f);
        button.icon = w.CreateObject("Icon", o);
        button.icon.AddComponent<SpriteRenderer>();
        button.icon.AddComponent<AlphaControl>();
        button.counterText = w.CreateObject("Counter", o);
        button.counterText.AddComponent<MeshRenderer>();
        button.counterText.AddComponent<TextLabel>();
        button.counterText.AddComponent<AlphaControl>();
        return o;
    }

    private static SceneObject BonusButton(GameWorld w, SceneObject book, HSCameraController pager, HiddenStoryBehaviour script)
    {
        var o = w.CreateObject("BonusButton", book);
        var button = o.AddComponent<HSBonusPageButton>();
        button.hsCamController = pager;
        button.hsBehaviourScript = script;
        var icons = w.CreateObject("PortalIcons", o);
        // Starts far out to the left, so a test can tell that an open portal has brought the icons
        // in to x 0.
        icons.Transform.LocalPosition = new Vector3(-50f, 0f, 0f);
        button.portalIconInCircle = Icon(w, "In", icons);
        button.portalIconOutCircle = Icon(w, "Out", icons);
        button.lockIcon = Icon(w, "Lock", o);
        return o;
    }

    private static SceneObject Icon(GameWorld w, string name, SceneObject parent)
    {
        var o = w.CreateObject(name, parent);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<AlphaControl>();
        return o;
    }

    /// <summary>
    /// The name serves twice: BookWord searches by the object's name, and the stored keys are
    /// formed from hiddenStoryWordName, as in "KiteFoundState" and "Kite_isRead".
    /// </summary>
    private static void BookCopy(GameWorld w, SceneObject page, SceneObject button, SceneObject visibility, string name)
    {
        var o = w.CreateObject(name, page);
        var word = o.AddComponent<HiddenStoryLevelWord>();
        // Sets the book copy apart from the word in the scene, which leaves this off and shares
        // the same stored find.
        word.isHSPart = true;
        word.hiddenStoryWordName = name;
        word.pageButton = button;
        word.alphaRef = visibility;
        word.overRect = w.CreateObject("Rect", o);
        word.overRect.AddComponent<SpriteRenderer>();
        word.overRect.AddComponent<AlphaControl>();
        var fader = o.AddComponent<FadeAndColliderSwitch>();
        fader.speed = 0.2f;
    }

    private static HSPortalParts BuildPortal(GameWorld w, SceneObject page, HSCameraController pager, HiddenStoryBackButton back)
    {
        var o = w.CreateObject("Portal", page);
        o.AddComponent<CircleCollider2D>().Radius = 3f;
        var animator = o.AddComponent<Animator>();
        // Counts 0 to 7 each have an idle clip, but only 1 to 7 have a completion clip, as no page
        // leads to stage 0. That makes fifteen states.
        for (var n = 0; n <= 7; n++)
        {
            animator.States.Add(new AnimatorState { Name = $"{n}_rotation", Clip = LevelFixture.SlideClip($"{n}_rotation") });
            if (n > 0) animator.States.Add(new AnimatorState { Name = $"{n}_completed", Clip = LevelFixture.SlideClip($"{n}_completed") });
        }
        o.AddComponent<OneFramePlaybackController>();
        var portal = o.AddComponent<HSPortalParts>();
        // Clip names are the page count followed by a suffix, so two pages give "2_completed"; the
        // suffixes must match the state names added above.
        portal.rotationClipSuffix = "_rotation";
        portal.completeClipSuffix = "_completed";
        portal.hsCameraController = pager;
        portal.parts = new SceneObject?[StoryMapsPages];
        var linesObject = w.CreateObject("Lines", page);
        var lines = linesObject.AddComponent<HSPortalLines>();
        lines.hsCameraController = pager;
        lines.backButtonScript = back;
        lines.lines = new SceneObject?[StoryMapsPages];
        for (var i = 0; i < StoryMapsPages; i++)
        {
            // Object names count from 1 like the pages, while the arrays count from 0: "Line5" is
            // lines[4].
            portal.parts[i] = w.CreateObject($"Part{i + 1}", o);
            var line = w.CreateObject($"Line{i + 1}", linesObject);
            var lineAnimator = line.AddComponent<Animator>();
            lineAnimator.States.Add(new AnimatorState { Name = "Light", Clip = LevelFixture.SlideClip("Light") });
            line.AddComponent<OneFramePlaybackController>();
            var sprite = w.CreateObject("Sprite", line).AddComponent<SpriteRenderer>();
            // Each line gets a different red, from 0.1 to 0.7, so that the lines can be told apart
            // by colour.
            sprite.Color = new Color(0.1f * (i + 1), 0.5f, 1f, 1f);
            lines.lines[i] = line;
        }
        portal.hsPortalLines = lines;
        var gate = w.CreateObject("Gate", page);
        gate.Transform.LocalPosition = new Vector3(0f, -6f, 0f);
        gate.AddComponent<CircleCollider2D>();
        var gateButton = gate.AddComponent<BonusMapButton>();
        // Nine icons, as many as the menu has map keys.
        gateButton.mapsIcons = [.. Enumerable.Range(0, 9).Select(i => w.CreateObject($"Icon{i}", gate))];
        portal.mapButton = gate;
        var blink = Icon(w, "Blink", o);
        portal.blinkCircle = blink;
        return portal;
    }

    /// <summary>
    /// The map pages without the bonus page, one less than the length of MapKeys. The portal's
    /// parts and lines are sized by it.
    /// </summary>
    private const int StoryMapsPages = 7;

    private static SceneObject Template(GameWorld w, SceneObject? parent, string[] words)
    {
        var o = w.CreateObject("Texts", parent);
        var part = o.AddComponent<HSLocalizationPart>();
        foreach (var word in words)
        {
            var label = w.CreateObject(word, o).AddComponent<RichTextLabel>();
            // The text is the key in capitals, "KITE" for "Kite", so a test can tell a translated
            // label from the bare key.
            label.Text = word.ToUpperInvariant();
            part.parts.Add(new HSLocalizationPartItem(label, word, null));
        }
        return o;
    }

    /// <summary>The word "Kite" as the scene shows it: pressable at progress 3 in a level, a marker on a map.</summary>
    private static void BuildSceneWord(GameWorld w, bool onMap)
    {
        var o = w.CreateObject("LevelWord");
        o.Transform.LocalPosition = new Vector3(2f, -4f, 0f);
        o.AddComponent<CircleCollider2D>().Radius = 1f;
        var animator = o.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = "Idle", Clip = LevelFixture.SlideClip("Idle") });
        // The word reports its state through these two parameters, which the tests read back with
        // GetBool.
        animator.Parameters.Add(new AnimatorParameter { Name = "Blink" });
        animator.Parameters.Add(new AnimatorParameter { Name = "Found" });
        var word = o.AddComponent<HiddenStoryLevelWord>();
        word.hiddenStoryWordName = "Kite";
        // The middle of the blinking range; the tests set the level progress to 3 to make the word
        // pressable.
        word.progressKey = 3f;
        word.localAnimAlpha = 1f;
        word.alphaRef = w.CreateObject("Ref", o);
        word.alphaRef.AddComponent<SpriteRenderer>();
        word.overRect = w.CreateObject("Rect", o);
        word.overRect.AddComponent<SpriteRenderer>();
        // Only the map marker is shown and hidden through a relative alpha; in a level the rect is
        // tinted instead.
        if (onMap) word.overRect.AddComponent<AlphaControl>();
        word.useCustomColor = true;
        word.customBlinkColor = new Color(1f, 0f, 0f, 1f);
        var line = w.CreateObject("PickupLine");
        var pickup = line.AddComponent<WordPickupLine>();
        pickup.line = w.CreateObject("Line", line);
        pickup.line.AddComponent<SpriteRenderer>();
        // Leads to the story button that BuildMenu creates, so the line has a real object to run
        // to.
        pickup.iconPath = MenuPaths.Root + "/MenuButton/StoryButton";
        word.pickupAnimScript = pickup;
        word.pickupAnimColor = new Color(0.2f, 0.9f, 0.4f, 1f);
    }
}
