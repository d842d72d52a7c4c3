using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// The bookkeeping of the review request: the city map records once that a review could be asked for, and
/// the park map does so once the end of the story is reached, each while the screen is covered (the map's
/// first frames, or the moment it is left). The desktop has no store to ask, so only the flags are kept.
/// </summary>
public sealed class MapReviewRequest : Behaviour
{
    public bool cityMap;
    public bool parkMap;
    public SceneObject? cameraFade;
    public bool cityMapReviewRequested;
    public bool parkMapReviewRequested;
    public Renderer? fadeSquareRenderer;
    public bool endReached;

    protected override void OnStart()
    {
        cameraFade = World.MainCameraObject?.GetComponent<levelFadeIn>()?.fadeSquare;
        fadeSquareRenderer = cameraFade?.GetComponent<Renderer>();
        var prefs = World.Preferences;
        cityMapReviewRequested = prefs.GetInt(PrefKeys.CityMapReviewRequested) == 1;
        parkMapReviewRequested = prefs.GetInt(PrefKeys.ParkMapReviewRequested) == 1;
        endReached = prefs.GetInt(PrefKeys.EndReached) == 1;
        // The cover is opaque when the map starts, but the scene fade may tick first and begin to lower it
        // in the first frame, so the opening is recorded here rather than left to the order of the ticks.
        RecordWhileCovered();
    }

    protected override void OnTick() => RecordWhileCovered();

    private void RecordWhileCovered()
    {
        if (fadeSquareRenderer is not { } cover || cover.Material.Color.A != 1f) return;
        var prefs = World.Preferences;
        if (cityMap && !cityMapReviewRequested)
        {
            prefs.SetInt(PrefKeys.CityMapReviewRequested, 1);
            prefs.Save();
            cityMapReviewRequested = true;
        }
        if (parkMap && !parkMapReviewRequested && endReached)
        {
            prefs.SetInt(PrefKeys.ParkMapReviewRequested, 1);
            prefs.Save();
            parkMapReviewRequested = true;
        }
    }

    /// <summary>Asks the platform's store for a review. The desktop has none, so nothing calls it and it does nothing.</summary>
    public void RequestReview() { }
}
