using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>Marks an icon-ad slot of a menu; it has no behaviour of its own.</summary>
public sealed class IconAds : Script
{
}
