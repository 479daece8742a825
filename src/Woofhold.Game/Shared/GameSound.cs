namespace Woofhold.Game.Shared;

/// <summary>
/// The names of the game's sound effects, one for each kind of thing a player does or sees happen.
/// Scripts play them with <see cref="SoundManager_Script.PlaySound"/>; loops (marked below) with
/// <see cref="SoundManager_Script.StartLoop"/> and <see cref="SoundManager_Script.StopLoop"/>.
/// The sounds themselves are made by the game's sound catalogue.
/// </summary>
public enum GameSound
{
    // Interface
    Click,
    Whoosh,
    Reward,
    Coin,
    Splash,
    Checkpoint,
    Tick,
    CountdownBeep,
    CountdownGo,

    // The dog and what it does
    Bark,
    BonePickup,
    Pickup,
    Hit,
    Break,

    // Around the house and the town
    DoorOpen,
    DoorClose,
    Hammer,
    Spray,
    Dig,

    // Mini-games
    PianoNote,
    Bubbles,

    /// <summary>A loop: running water.</summary>
    Shower,
    ShopTap,
    QuizRight,
    QuizWrong,
    Slide,
    Shuffle,

    // Vehicles
    EngineStart,
    EngineStop,

    /// <summary>A loop: the engine ticking over; its pitch is raised with the speed.</summary>
    EngineIdle,

    /// <summary>A loop at the idle's pitch, brighter and rougher: faded in with the throttle.</summary>
    EngineLoad,
    EngineRev,
    Thud,
}
