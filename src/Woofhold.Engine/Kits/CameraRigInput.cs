namespace Woofhold.Engine;

/// <summary>
/// The camera rig kit's axis-input hook: its cameras read their look axes ("Mouse X", "Mouse Y")
/// through <see cref="GetAxis"/>, which an input provider (touch dragging, say) may replace. By default
/// it reads the running host's input.
/// </summary>
public static class CameraRigInput
{
    /// <summary>The running host's own axis value.</summary>
    public static readonly Func<string, float> HostAxis = static name => GameHost.Current?.Input.GetAxis(name) ?? 0f;

    /// <summary>Reads an axis for the rig's cameras; replace it to feed them from elsewhere.</summary>
    public static Func<string, float> GetAxis { get; set; } = HostAxis;

    /// <summary>Puts the host's own input back, if <paramref name="provider"/> is still the one installed.</summary>
    public static void Uninstall(Func<string, float> provider)
    {
        if (GetAxis == provider) GetAxis = HostAxis;
    }
}
