using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// Adapts the picture to the view's shape: the main camera's half-height (<see cref="cameraOrthographicSize"/>),
/// whether the view is a tablet shape (3:4 or wider: smaller level texts), and the menu button and the story
/// interface pinned below the top edge with margins that grow on taller shapes. It lays out on wake-up,
/// again for every scene that loads (its new main camera gets the size), and again once a change of the
/// window's size has settled for <see cref="SettleSeconds"/>, so a window dragged to a new shape is
/// followed without re-laying out on every frame of the drag. With <see cref="addSides"/> the camera is
/// fitted to the target aspect with bars instead.
/// </summary>
public sealed class AspectRatioAndSize : Behaviour, IScreenLayout
{
    SceneObject? IScreenLayout.hiddenStoryButton => hiddenStoryButton;

    bool IScreenLayout.tablet => tablet;

    float IScreenLayout.expertMode_4_3_offset => expertMode_4_3_offset;

    float IScreenLayout.expertMode_9_16_offset => expertMode_9_16_offset;

    /// <summary>How long the view's size must stay unchanged before the layout follows it.</summary>
    public const float SettleSeconds = 0.3f;

    public bool tablet;
    public float referenceWidth = 1536f;
    // Scenes may set ratioK, the per-shape positions and camPrevPos; the layout reads none of them.
    public float ratioK;
    public float ratioWidth = 9f;
    public float ratioHight = 16f;
    public float targetAspect;
    public float windowAspect;
    public float scaleHeight;
    public bool addSides;
    public bool autoCameraSize;
    public float non_4_3_MerginAdd = 1f;
    public float expertMode_4_3_offset = 1f;
    public float expertMode_9_16_offset = 1f;
    public float iphoneX_MerginAdd = 1f;
    public SceneObject? menuButton;
    public float menuButtonVertMergin;
    public Vector2 menuButton34Position;
    public Vector2 menuButton916Position;
    public SceneObject? hiddenStoryButton;
    public float hiddenStoryVertMergin;
    public Vector2 hiddenStoryButton34Position;
    public Vector2 hiddenStoryButton916Position;
    public SceneObject?[] hiddenStoryUI = [];
    public SceneObject? hsPortalLines;
    public float hiddenStoryUIVertMergin;
    public Vector2 hiddenStoryUI34Position;
    public Vector2 hiddenStoryUI916Position;
    public Vector3 camPrevPos;
    public float cameraOrthographicSize;
    public IStoryPager? hsCameraController;
    public float hsTextScale_iPad = 0.8f;
    public float levelTextScale = 1f;
    public float levelTextScale_iPad = 0.85f;

    float IScreenLayout.levelTextScale => levelTextScale;

    float IScreenLayout.levelTextScale_iPad => levelTextScale_iPad;

    private float _baseMenuMargin;
    private float _baseStoryMargin;
    private float _baseStoryUIMargin;
    private Vector3 _portalLinesPosition;
    private Vector3 _portalLinesScale;
    private int _laidOutWidth;
    private int _laidOutHeight;
    private int _seenWidth;
    private int _seenHeight;
    private float _settle;

    /// <summary>Counts the layouts made; the level cameras and resized texts follow each new one.</summary>
    public int LayoutVersion { get; private set; }

    protected override void OnWake()
    {
        // The margins grow with the shape from the scene's own values, so each layout starts from them.
        _baseMenuMargin = menuButtonVertMergin;
        _baseStoryMargin = hiddenStoryVertMergin;
        _baseStoryUIMargin = hiddenStoryUIVertMergin;
        if (hsPortalLines)
        {
            _portalLinesPosition = hsPortalLines!.Transform.LocalPosition;
            _portalLinesScale = hsPortalLines.Transform.LocalScale;
        }
        LayOut();
    }

    protected override void OnEnabled() => World.SceneLoaded += OnSceneLoaded;

    protected override void OnDisabled() => World.SceneLoaded -= OnSceneLoaded;

    protected override void OnTick()
    {
        var screen = World.Screen;
        if (screen.Width != _seenWidth || screen.Height != _seenHeight)
        {
            (_seenWidth, _seenHeight) = (screen.Width, screen.Height);
            _settle = 0f;
        }
        if (screen.Width == _laidOutWidth && screen.Height == _laidOutHeight) return;
        _settle += Time.UnscaledDeltaTime;
        if (_settle >= SettleSeconds) LayOut();
    }

    private void OnSceneLoaded(string scene) => LayOut();

    /// <summary>Computes the layout for the view's current size and applies it to the main camera and the pinned objects.</summary>
    public void LayOut()
    {
        var screen = World.Screen;
        (_laidOutWidth, _laidOutHeight) = (_seenWidth, _seenHeight) = (screen.Width, screen.Height);
        _settle = 0f;
        LayoutVersion++;
        targetAspect = ratioHight != 0f ? ratioWidth / ratioHight : 0f;
        windowAspect = screen.Height > 0 ? screen.Width / (float)screen.Height : 0f;
        scaleHeight = targetAspect != 0f ? windowAspect / targetAspect : 0f;
        var camera = World.MainCamera;
        if (autoCameraSize) FitCamera(camera);
        if (addSides && camera is not null) camera.Viewport = Sides(scaleHeight);
    }

    private void FitCamera(Camera? camera)
    {
        var shape = ScreenShape.Of(referenceWidth, World.Screen.Width, World.Screen.Height);
        cameraOrthographicSize = shape.ShapeSize;
        if (camera is not null) camera.OrthographicSize = cameraOrthographicSize;
        tablet = shape.Tablet;
        levelTextScale = tablet ? levelTextScale_iPad : 1f;
        menuButtonVertMergin = _baseMenuMargin;
        hiddenStoryVertMergin = _baseStoryMargin;
        hiddenStoryUIVertMergin = _baseStoryUIMargin;
        var story = hsCameraController is not null;
        var lines = story && hsPortalLines ? hsPortalLines!.Transform : null;
        if (lines is not null)
        {
            lines.LocalPosition = _portalLinesPosition;
            lines.LocalScale = _portalLinesScale;
        }
        if (tablet && lines is not null)
        {
            lines.LocalPosition -= new Vector3(0f, 1.4f, 0f);
            lines.LocalScale = lines.LocalScale with { Y = 0.82f };
        }
        if (shape.TallerThanTablet) AddToMargins(non_4_3_MerginAdd, story, lines, 1.25f);
        if (shape.VeryTall)
        {
            AddToMargins(iphoneX_MerginAdd, story, lines, 1.5f);
            if (lines is not null) lines.LocalPosition += new Vector3(0f, 0.7f, 0f);
        }
        PinToTop(menuButton, menuButtonVertMergin);
        PinToTop(hiddenStoryButton, hiddenStoryVertMergin);
        foreach (var item in hiddenStoryUI) PinToTop(item, hiddenStoryUIVertMergin);
    }

    /// <summary>A taller shape lowers the pinned objects from the top edge, and stretches the book's portal lines.</summary>
    private void AddToMargins(float add, bool story, Transform? portalLines, float linesHeight)
    {
        menuButtonVertMergin += add;
        if (!story) return;
        hiddenStoryVertMergin += add;
        hiddenStoryUIVertMergin += add;
        if (portalLines is not null) portalLines.LocalScale = new Vector3(1f, linesHeight, 1f);
    }

    /// <summary>
    /// Places the object <paramref name="margin"/> below the top edge of the camera's view. The pinned
    /// objects belong to the persistent menu, which keeps itself centred on the main camera, so the place
    /// is set in their parent's frame: it holds however far the camera has scrolled.
    /// </summary>
    private void PinToTop(SceneObject? item, float margin)
    {
        if (!item) return;
        var local = item!.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(local.X, cameraOrthographicSize - margin, local.Z);
    }

    /// <summary>The viewport that fits the target aspect: bars above and below a narrower view, at the sides of a wider one.</summary>
    public static ViewportRect Sides(float scaleHeight) =>
        scaleHeight < 1f
            ? new ViewportRect(0f, (1f - scaleHeight) / 2f, 1f, scaleHeight)
            : new ViewportRect((1f - 1f / scaleHeight) / 2f, 0f, 1f / scaleHeight, 1f);
}
