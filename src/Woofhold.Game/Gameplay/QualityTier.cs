using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// Draw distance and anti-aliasing chosen from the device's memory: small devices see less far and
/// skip anti-aliasing so that play stays smooth.
/// </summary>
public readonly record struct QualityTier(int Level, float FarClip, AntiAliasing AntiAliasing)
{
    public static QualityTier ForMemory(int systemMemoryMb) => systemMemoryMb switch
    {
        <= 2048 => new QualityTier(0, 40f, AntiAliasing.None),
        <= 3072 => new QualityTier(1, 50f, AntiAliasing.Fxaa),
        <= 4096 => new QualityTier(2, 60f, AntiAliasing.Taa),
        _ => new QualityTier(3, 70f, AntiAliasing.Taa),
    };
}
