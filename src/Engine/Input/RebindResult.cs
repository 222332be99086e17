namespace Greyacre.Engine.Input;

/// <summary>The outcome of <see cref="InputMap.Rebind"/>.</summary>
/// <param name="Applied">The binding was changed (and saved).</param>
/// <param name="ConflictsWith">The action that already uses the control, or null.</param>
public readonly record struct RebindResult(bool Applied, string? ConflictsWith);
