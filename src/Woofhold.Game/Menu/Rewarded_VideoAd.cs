namespace Woofhold.Game.Menu;

/// <summary>Which mode's level grid a watched rewarded video opens a level in.</summary>
public enum Rewarded_VideoAd
{
    Rewarded_mode1 = 0,
    Rewarded_mode2 = 1,
    Rewarded_mode3 = 2,
    Rewarded_mode4 = 3,
}
