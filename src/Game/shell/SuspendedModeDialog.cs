using Engine;

namespace Game.Shell;

/// <summary>Marks the welcome-back dialog's object; the dialog's buttons do the work.</summary>
public sealed class SuspendedModeDialog : Behaviour;
