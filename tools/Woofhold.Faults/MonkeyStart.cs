namespace Woofhold.Faults;

/// <summary>Where one monkey drive begins: a scene by name, or a level of a mode as if chosen in the menu.</summary>
public sealed record MonkeyStart(string? Scene, int Mode, int Level)
{
    public override string ToString() => Scene ?? $"mode {Mode} level {Level}";
}
