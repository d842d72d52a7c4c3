using System.Numerics;
using Engine;
using Engine.Loading;
using Game.Text;

namespace Fuzz;

/// <summary>
/// Drives one shipped scene with random input through the headless host for a number of frames, from
/// a seed, so a fault it finds can be played again. Besides gestures it changes scenes, switches the
/// language (only once the scene has run a frame, as a player can) and resizes the window. Invariants
/// (<see cref="FuzzInvariants"/>) are checked every frame and the scene walked every few frames; an
/// exception is counted and the scene it happened in loaded afresh. Wandering off to other scenes is
/// part of the play, but the run returns to its own scene after a while.
/// </summary>
public sealed class InputFuzzer
{
    /// <summary>The seeds every scene is played with.</summary>
    public static readonly int[] Seeds = [1, 7, 42, 1234, 99991];

    private const int SceneCheckEvery = 5;
    private const int WorldEventOneIn = 150;

    /// <summary>How long the run may wander in other scenes (through the game's own buttons, or a scene change) before it returns to its own.</summary>
    private const int FramesAwayBeforeReturning = 300;

    private readonly ContentSetup _content;
    private readonly string[] _scenes;

    public InputFuzzer(string assetRoot)
    {
        _content = ContentSetup.Open(assetRoot, new RecordingLog(), Game.GameAssembly.Assembly);
        _scenes = [.. _content.Scenes.SceneNames];
    }

    /// <summary>Every shipped scene, in file order: a new level is fuzzed without being named anywhere.</summary>
    public IReadOnlyList<string> Scenes => _scenes;

    public FuzzFigures Run(string scene, int seed, int frames)
    {
        var figures = new FuzzFigures();
        var host = _content.NewHeadlessHost(rethrowExceptions: true);
        var random = new Random(seed);
        var gestures = new GestureMaker(random, host);
        var invariants = new FuzzInvariants(host, figures);
        var steps = new Queue<PointerStep>();
        var input = new InputSnapshot();
        var position = new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f);
        var wasHeld = false;
        // Frames the scene has run since it was (re)loaded: a player acts only inside a running scene.
        var framesInScene = 0;
        var loaded = false;
        host.World.SceneLoaded += _ => loaded = true;
        if (!host.World.LoadSceneNow(scene))
        {
            figures.AddViolation(scene, $"the scene does not load: {string.Join("; ", host.Log.Errors)}");
            return figures;
        }
        for (var frame = 0; frame < frames; frame++)
        {
            invariants.Frame = frame;
            if (random.Next(WorldEventOneIn) == 0) WorldEvent(host, random, invariants, framesInScene);
            if (host.World.ActiveSceneName != scene && framesInScene >= FramesAwayBeforeReturning) host.World.LoadScene(scene);
            if (steps.Count == 0) gestures.Next(steps, position);
            var step = steps.Dequeue();
            position = step.Position;
            input.PointerPosition = step.Position;
            input.PrimaryHeld = step.Held;
            input.PrimaryWentDown = step.Click || (step.Held && !wasHeld);
            input.PrimaryWentUp = step.Click || (!step.Held && wasHeld);
            wasHeld = step.Held;
            input.ClearKeys();
            if (step.Escape) input.SetKeyWentDown(GameKey.Escape, true);
            var before = host.World.ActiveSceneName;
            try
            {
                host.World.Frame(input, HeadlessHost.FixedStep);
            }
            catch (Exception e)
            {
                figures.AddException($"{before} frame {frame} (seed {seed})", e);
                host.World.LoadSceneNow(before);
                steps.Clear();
                wasHeld = false;
                invariants.SceneChanged();
                framesInScene = 0;
                loaded = false;
                continue;
            }
            figures.AddFrame();
            framesInScene = loaded ? 0 : framesInScene + 1;
            loaded = false;
            invariants.CheckFrame();
            if (frame % SceneCheckEvery == 0) invariants.CheckScene();
        }
        return figures;
    }

    private void WorldEvent(HeadlessHost host, Random random, FuzzInvariants invariants, int framesInScene)
    {
        switch (random.Next(3))
        {
            case 0:
                host.World.LoadScene(_scenes[random.Next(_scenes.Length)]);
                break;
            case 1 when framesInScene > 0:
                var language = LaunchOptions.Languages[random.Next(LaunchOptions.Languages.Count)];
                if (host.World.FindFirst<LanguageMenu>() is { } menu) menu.ChangeLanguage(language);
                else host.Preferences.SetString("language", language);
                break;
            case 2:
                host.World.Screen.Width = random.Next(240, 3840);
                host.World.Screen.Height = random.Next(240, 3840);
                invariants.SceneChanged();
                break;
        }
    }
}
