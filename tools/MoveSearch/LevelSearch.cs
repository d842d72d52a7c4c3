using Engine;
using Engine.Loading;
using Game.Puzzle;

namespace MoveSearch;

/// <summary>
/// The fewest moves that solve a level, found by a cheapest-first search over the level's rest states.
/// Every state is reached by replaying its gestures on a fresh load of the level through the headless
/// host, so each state is exactly what a player doing the same would see; a state's cost is the moves the
/// controls counted (<see cref="LevelMainProgress.moves"/>). The first solved state taken from the queue
/// is a cheapest solve. The search gives up after <see cref="SearchLimits.MaxStates"/> distinct states.
/// </summary>
public sealed class LevelSearch(ContentSetup content, string scene, SearchLimits limits, LevelCase? levelCase = null)
{
    private const int CoverFrames = 30;

    public SearchResult Run()
    {
        var start = Replay([]);
        var queue = new PriorityQueue<Node, (int Moves, int Gestures)>();
        var seen = new Dictionary<string, int> { [start.State] = 0 };
        queue.Enqueue(start.Node, (0, 0));
        var searched = 1;
        while (queue.TryDequeue(out var node, out var cost))
        {
            if (node.Solved) return new SearchResult(scene, cost.Moves, searched, node.Path, false);
            if (searched >= limits.MaxStates) return new SearchResult(scene, null, searched, [], true);
            // The controls that take a press in this state: a stage may show a dial only after a goal.
            foreach (var control in node.Controls)
                foreach (var move in control.Moves())
                {
                    var reached = Replay([.. node.Path, move]);
                    if (reached.Node.Moves > limits.MaxMoves) continue;
                    // A state reached before at no greater cost leads nowhere new.
                    if (seen.TryGetValue(reached.State, out var before) && before <= reached.Node.Moves) continue;
                    seen[reached.State] = reached.Node.Moves;
                    searched++;
                    queue.Enqueue(reached.Node, (reached.Node.Moves, reached.Node.Path.Count));
                }
        }
        return new SearchResult(scene, null, searched, [], false);
    }

    private (Node Node, string State) Replay(IReadOnlyList<Move> path)
    {
        var host = content.NewHeadlessHost();
        levelCase?.Apply(host.Preferences);
        host.LoadScene(scene);
        host.Step(CoverFrames);
        var detector = host.World.FindFirst<levelComplitedIndication>()
            ?? throw new InvalidOperationException($"'{scene}' is not a level: it has no completion detector.");
        bool Solved() => detector.levelCompleted;
        foreach (var move in path)
        {
            if (Solved()) break;
            move.PlayOn(host);
            RestState.WaitForRest(host, Solved);
        }
        var moves = host.World.MainCameraObject?.GetComponent<LevelMainProgress>()?.moves ?? 0;
        return (new Node(path, moves, Solved(), Solved() ? [] : Control.Find(host.World)), RestState.Of(host.World));
    }

    private sealed record Node(IReadOnlyList<Move> Path, int Moves, bool Solved, List<Control> Controls);
}

/// <summary>How far a search may go: distinct rest states in all, and moves along one way.</summary>
public sealed record SearchLimits(int MaxStates = 600, int MaxMoves = 12);

/// <summary>
/// A search's answer: the fewest moves and one way to solve in them, or no optimum when the level could
/// not be solved (<see cref="GaveUp"/> tells a spent budget from a search that ran out of states).
/// </summary>
public sealed record SearchResult(string Scene, int? Optimum, int StatesSearched, IReadOnlyList<Move> Solution, bool GaveUp);
