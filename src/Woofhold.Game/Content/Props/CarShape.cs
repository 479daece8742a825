namespace Woofhold.Game.Content.Props;

/// <summary>The car bodies the world knows; sizes in metres, nose towards +Z.</summary>
public sealed record CarShape(string Name, float Length, float Width, float BodyHeight, float CabinLength, float CabinHeight, float CabinShift, float WheelDiameter,
    bool OpenBed = false)
{
    /// <summary>The family's hatchback.</summary>
    public static readonly CarShape Family = new("Family", 4.0f, 1.8f, 0.7f, 2.2f, 0.62f, -0.35f, 0.7f);

    /// <summary>A low two-seater.</summary>
    public static readonly CarShape Sport = new("Sport", 4.2f, 1.85f, 0.55f, 1.7f, 0.48f, -0.2f, 0.68f);

    /// <summary>A tall van with a long cabin.</summary>
    public static readonly CarShape Van = new("Van", 4.6f, 1.9f, 0.85f, 3.3f, 0.85f, -0.45f, 0.74f);

    /// <summary>A long estate whose roof runs right to the tail.</summary>
    public static readonly CarShape Estate = new("Estate", 4.6f, 1.82f, 0.7f, 3.15f, 0.6f, -0.55f, 0.72f);

    /// <summary>A pick-up: a short cab up front and an open bed behind it.</summary>
    public static readonly CarShape Pickup = new("Pickup", 5.0f, 1.9f, 0.78f, 1.6f, 0.66f, 0.75f, 0.82f, OpenBed: true);

    /// <summary>All shapes, in the order the vehicle row shows them.</summary>
    public static readonly CarShape[] All = { Family, Sport, Van };

    /// <summary>The garage's vehicles, in the order of the saved vehicle choice.</summary>
    public static readonly CarShape[] Garage = { Family, Estate, Pickup, Van };
}
