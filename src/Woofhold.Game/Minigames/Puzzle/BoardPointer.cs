using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Puzzle;

/// <summary>Finds what the pointer pressed in the 3D scene: a ray from the main camera, unless the press landed on the user interface.</summary>
internal static class BoardPointer
{
    /// <summary>True when the pointer is over <paramref name="target"/>'s collider and no interface element covers it.</summary>
    public static bool IsPressOn(Component target)
    {
        var host = target.Host;
        if (host.FindSystem<UiSystem>() is { PointerOverUi: true }) return false;
        if (Camera.Main is not { } camera) return false;
        var ray = camera.ScreenPointToRay(host.Input.PointerPosition);
        return Physics.Raycast(ray, out var hit, camera.FarClip) && hit.Collider?.Owner == target.Owner;
    }
}
