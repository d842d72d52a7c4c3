using System.Reflection;

namespace Game;

/// <summary>The game's assembly, whose behaviours scene files name; hosts register it with the scene loader.</summary>
public static class GameAssembly
{
    public static Assembly Assembly => typeof(GameAssembly).Assembly;
}
