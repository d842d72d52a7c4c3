/*
 * Target component for the loading tests: scenes write its members, and the tests read them back
 * through GetComponent. Members cover numbers, vectors, references by class and by interface,
 * assets, lists and nested values.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Loading;

/// <summary>A behaviour with a public field of every kind scene files can set, named as game fields are.</summary>
public sealed class FixtureValues : Behaviour, IFixtureTitled
{
    public float animationProgress;
    public double exact;
    public int count = 7;
    public long big;
    public bool isActive;
    public string title = "untitled";
    public FixtureMood mood;
    public Vector2 offset;
    public Vector3 point;
    public Vector4 corners;
    public Color tint = Color.White;
    /// <summary>
    /// Starts non-null, so a null here can only come from a later write.
    /// </summary>
    public int? optional = 3;
    public SceneObject? partner;
    public Camera? mainCamera;
    public Transform? anchor;
    public Renderer? shape;
    public FixtureValues? twin;
    public IFixtureTitled? titled;
    public IFixtureTitled[] titledPeers = [];
    public SpriteAsset? picture;
    public AudioClipAsset? sound;
    public float[] weights = [];
    public List<SceneObject> progressObjects = [];
    public List<FixtureValues> peers = [];
    public List<FixtureStep> steps = [];
    public FixtureStep single = new();

    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Explicit implementation, reachable only through the interface; it reads title at each call.
    /// </summary>
    string IFixtureTitled.Title => title;

    /// <summary>
    /// Has no setter, so filling it means adding to the existing list.
    /// </summary>
    public List<FixtureState> States { get; } = [];
}
