using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>
/// Answers the platform's low-memory warning for the whole run: on a machine of 2560 MB or less it
/// lowers the render resolution to 80 % and unloads the assets nothing references any more. The first
/// copy serves the run; a later scene's copy stands down for it.
/// </summary>
public sealed class LowMemory : Script
{
    public const int SmallDeviceMemoryMb = 2560;
    public const float Factor = 0.8f;

    public List<Texture>? _textures;

    [NotCopied] private bool _subscribed;

    protected override void OnStart()
    {
        if (!SingleInstance<LowMemory>.Claim(this))
        {
            SceneObject.Destroy(this);
            return;
        }
        Owner.KeepAcrossLoads();
        Device.LowMemory += OnLowMemory;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed) return;
        Device.LowMemory -= OnLowMemory;
        _subscribed = false;
        SingleInstance<LowMemory>.Release(this);
    }

    public void OnLowMemory()
    {
        if (Device.SystemMemoryMb > SmallDeviceMemoryMb) return;
        var (width, height) = Device.Screen.Resolution;
        Device.Screen.SetResolution((int)(Factor * width), (int)(Factor * height), ScreenMode.ExclusiveFullScreen);
        Device.UnloadUnusedAssets();
    }
}
