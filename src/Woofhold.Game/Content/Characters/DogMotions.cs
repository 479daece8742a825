/*
 * Poses the dog by formula, with no stored keyframes. Create files each pose under a state name
 * from DogController, and a pose reads Time, Length or Progress from its PoseWriter and writes
 * part offsets back through it. Repeating movement such as wagging, striding and paddling comes
 * from Time, while poses that are entered once, such as sitting or dying, scale their angles by a
 * factor taken from Progress. No pose keeps anything between calls. The legs, head and tail hang
 * under the body, so many of their angles exist to cancel or extend the body's own tilt.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// The dog's procedural motions, one per controller state. Parts: "Body" (with the legs, tail and head
/// under it), "Head", "Jaw", "EarL", "EarR", "Tail", "LegFL", "LegFR", "LegBL", "LegBR".
/// Angles are degrees: a positive pitch swings a leg's foot backwards, tips the head down, opens the
/// jaw and raises the tail.
/// </summary>
public static class DogMotions
{
    /// <summary>
    /// The names must match the parts of the dog's rig. Left and right share one angle in the poses
    /// that loop over these arrays; poses that need the sides to differ name the legs directly.
    /// </summary>
    private static readonly string[] FrontLegs = { "LegFL", "LegFR" };
    private static readonly string[] BackLegs = { "LegBL", "LegBR" };

    /// <summary>
    /// The keys are the state names of DogController, so renaming a state there means renaming its
    /// key here. All fourteen of its states have an entry.
    /// </summary>
    public static PoseSet Create() => new PoseSet("Dog")
        .Add("Idle", Idle)
        .Add("Walk", Walk)
        .Add("Run", Run)
        .Add("Sit", Sit)
        .Add("Eat", Eat)
        .Add("Bark", Bark)
        .Add("Jump", Jump)
        .Add("Attack", Attack)
        .Add("Pickup", Pickup)
        .Add("Dig", Dig)
        .Add("Pee", Pee)
        .Add("Die", Die)
        .Add("Lie", Lie)
        .Add("Swim", Swim);

    /// <summary>
    /// Swings the tail sideways by up to the given degrees either way, around a constant pitch of
    /// lift. Walk passes a lift of 5, so its tail swings 22 degrees each way while held slightly
    /// raised.
    /// </summary>
    private static void Wag(PoseWriter p, float hz, float degrees, float lift = 0f) =>
        p.Rotate("Tail", lift, degrees * Wave.Sin(p.Time, hz), 0f);

    private static void Idle(PoseWriter p)
    {
        float t = p.Time;
        Wag(p, 2.2f, 35f);
        p.Resize("Body", new(1f, 1f + 0.02f * Wave.Sin(t, 0.5f), 1f));
        // The rates differ on purpose: 0.3 and 0.17 make 30 and 17 cycles in 100 seconds, so
        // nodding and looking around line up again only after that time.
        p.Rotate("Head", 3f * Wave.Sin(t, 0.3f), 10f * Wave.Sin(t, 0.17f), 0f);
        p.Rotate("EarL", 0f, 0f, -4f * Wave.Pulse(t, 0.4f));
        // The roll is mirrored against the left ear, and the 0.3 offset keeps the two ears from
        // twitching together.
        p.Rotate("EarR", 0f, 0f, 4f * Wave.Pulse(t, 0.4f, 0.3f));
    }

    private static void Walk(PoseWriter p)
    {
        // One stride per state length, so changing the length in DogController changes the pace:
        // 0.7 gives about 1.43 strides a second.
        float hz = 1f / p.Length;
        float s = Wave.Sin(p.Time, hz);
        // Diagonal legs share a sign and the other pair gets the opposite one, so two feet swing
        // forwards while two swing back.
        p.Rotate("LegFL", 26f * s, 0f, 0f).Rotate("LegBR", 26f * s, 0f, 0f);
        p.Rotate("LegFR", -26f * s, 0f, 0f).Rotate("LegBL", -26f * s, 0f, 0f);
        // Abs keeps the bob at or above the resting height, so the body never dips below it.
        p.Move("Body", 0f, 0.018f * MathF.Abs(Wave.Sin(p.Time, hz * 2f)), 0f);
        p.Rotate("Head", 4f * Wave.Sin(p.Time, hz * 2f), 0f, 0f);
        Wag(p, 1.6f, 22f, 5f);
    }

    private static void Run(PoseWriter p)
    {
        float hz = 1f / p.Length;
        // The hind legs run on the same rate as the front ones but offset by 0.35, which gives a
        // gallop in place of the diagonal gait of Walk.
        float front = Wave.Sin(p.Time, hz), back = Wave.Sin(p.Time, hz, 0.35f);
        foreach (var leg in FrontLegs) p.Rotate(leg, 48f * front, 0f, 0f);
        foreach (var leg in BackLegs) p.Rotate(leg, 42f * back, 0f, 0f);
        p.Rotate("Body", 7f * Wave.Sin(p.Time, hz, 0.2f), 0f, 0f);
        p.Move("Body", 0f, 0.05f * Wave.Pulse(p.Time, hz), 0f);
        p.Rotate("Head", -6f * front, 0f, 0f);
        p.Rotate("EarL", 25f, 0f, 0f).Rotate("EarR", 25f, 0f, 0f);
        p.Rotate("Tail", -15f, 8f * Wave.Sin(p.Time, hz), 0f);
    }

    private static void Sit(PoseWriter p)
    {
        float k = Wave.Settle(p.Progress, 0.25f);
        // Negative pitch lifts the chest, and the move lowers and shifts back the body so that the
        // rump goes down.
        p.Rotate("Body", -30f * k, 0f, 0f).Move("Body", 0f, -0.13f * k, -0.08f * k);
        // Cancels the body's pitch: -30 from the body plus 30 here leaves the front legs upright
        // at every k.
        foreach (var leg in FrontLegs) p.Rotate(leg, 30f * k, 0f, 0f);
        // Adds to the body's pitch, about -85 in total, which folds the hind legs forwards along
        // the ground.
        foreach (var leg in BackLegs) p.Rotate(leg, -55f * k, 0f, 0f);
        p.Rotate("Head", 24f * k + 3f * Wave.Sin(p.Time, 0.3f), 0f, 0f);
        p.Rotate("Tail", 10f * k, 18f * Wave.Sin(p.Time, 1.5f), 0f);
    }

    private static void Eat(PoseWriter p)
    {
        float k = Wave.Settle(p.Progress, 0.15f);
        p.Rotate("Head", 52f * k + 4f * Wave.Sin(p.Time, 2f), 0f, 0f);
        // The inner term maps the sine from -1..1 to 0..1, so the jaw chews between 0 and 14
        // degrees and never closes past its rest position.
        p.Rotate("Jaw", 14f * k * (0.5f + 0.5f * Wave.Sin(p.Time, 3f)), 0f, 0f);
        p.Rotate("Body", 6f * k, 0f, 0f);
        // Undoes the 6 degree body tilt so the front legs stay upright.
        foreach (var leg in FrontLegs) p.Rotate(leg, -6f * k, 0f, 0f);
        Wag(p, 1.2f, 25f);
    }

    private static void Bark(PoseWriter p)
    {
        // One beat drives head, jaw, body and ears so they move as one bark. At 2.5 beats a
        // second, the 1.2 second Bark state has room for three.
        float beat = Wave.Pulse(p.Time, 2.5f);
        p.Rotate("Head", -14f - 8f * beat, 0f, 0f);
        p.Rotate("Jaw", 28f * beat, 0f, 0f);
        p.Move("Body", 0f, 0.01f * beat, 0.04f * beat);
        p.Rotate("EarL", -10f * beat, 0f, 0f).Rotate("EarR", -10f * beat, 0f, 0f);
        p.Rotate("Tail", 25f, 10f * Wave.Sin(p.Time, 3f), 0f);
    }

    private static void Jump(PoseWriter p)
    {
        float arc = Wave.Arc(p.Progress);
        float tilt = p.Progress < 0.45f ? -22f * Wave.Arc(p.Progress / 0.9f) : 14f * Wave.Arc((p.Progress - 0.45f) / 0.55f);
        p.Move("Body", 0f, 0.55f * arc, 0.1f * arc);
        p.Rotate("Body", tilt, 0f, 0f);
        foreach (var leg in FrontLegs) p.Rotate(leg, -45f * arc, 0f, 0f);
        foreach (var leg in BackLegs) p.Rotate(leg, 40f * arc, 0f, 0f);
        p.Rotate("Tail", -20f * arc, 0f, 0f);
        p.Rotate("EarL", 30f * arc, 0f, 0f).Rotate("EarR", 30f * arc, 0f, 0f);
    }

    private static void Attack(PoseWriter p)
    {
        float lunge = Wave.Pulse(p.Time, 2f);
        p.Move("Body", 0f, 0f, 0.14f * lunge);
        p.Rotate("Body", 8f * lunge, 0f, 0f);
        // With lunge at 0 the head sits at -6, slightly raised, and with lunge at 1 it reaches 12,
        // tipped down into the bite.
        p.Rotate("Head", 18f * lunge - 6f, 0f, 0f);
        p.Rotate("Jaw", 32f * lunge, 0f, 0f);
        foreach (var leg in FrontLegs) p.Rotate(leg, -25f * lunge, 0f, 0f);
        foreach (var leg in BackLegs) p.Rotate(leg, 20f * lunge, 0f, 0f);
        p.Rotate("Tail", 35f, 0f, 0f);
    }

    private static void Pickup(PoseWriter p)
    {
        float down = Wave.Arc(p.Progress);
        p.Rotate("Head", 58f * down, 0f, 0f);
        // The jaw opens with the reach until halfway, then switches to a fixed 4 degrees, nearly
        // shut, as if holding the object.
        p.Rotate("Jaw", p.Progress < 0.5f ? 22f * down : 4f, 0f, 0f);
        p.Rotate("Body", 14f * down, 0f, 0f);
        foreach (var leg in FrontLegs) p.Rotate(leg, -14f * down, 0f, 0f);
        Wag(p, 2.5f, 30f);
    }

    private static void Dig(PoseWriter p)
    {
        p.Rotate("Head", 34f, 0f, 0f);
        p.Rotate("Body", 12f, 0f, 0f).Move("Body", 0f, -0.03f, 0f);
        // Each paw swings between -95 and -15 degrees, so it stays in front of the body; the 0.5
        // offset on the other leg makes them alternate.
        p.Rotate("LegFL", -55f + 40f * Wave.Sin(p.Time, 4f), 0f, 0f);
        p.Rotate("LegFR", -55f + 40f * Wave.Sin(p.Time, 4f, 0.5f), 0f, 0f);
        Wag(p, 3f, 30f, 10f);
    }

    private static void Pee(PoseWriter p)
    {
        float k = Wave.Settle(p.Progress, 0.15f);
        p.Rotate("LegBR", 0f, 0f, 72f * k);
        // The lean is opposite to the leg's roll. As the leg hangs under the body, its net roll is
        // 72 - 7 = 65 degrees.
        p.Rotate("Body", 0f, 0f, -7f * k);
        p.Rotate("Tail", 15f * k, 0f, 0f);
        p.Rotate("Head", -8f * k, 12f * k, 0f);
    }

    private static void Die(PoseWriter p)
    {
        float k = Wave.Settle(p.Progress, 0.6f);
        // Rolls the dog onto its side. The drop is needed because the roll alone would leave the
        // body at standing height.
        p.Rotate("Body", 0f, 0f, 88f * k).Move("Body", 0.05f * k, -0.3f * k, 0f);
        p.Rotate("Head", -10f * k, 0f, 0f);
        p.Rotate("Jaw", 10f * k, 0f, 0f);
        p.Rotate("Tail", -20f * k, 0f, 0f);
        foreach (var leg in FrontLegs) p.Rotate(leg, -15f * k, 0f, 0f);
        foreach (var leg in BackLegs) p.Rotate(leg, 15f * k, 0f, 0f);
    }

    private static void Lie(PoseWriter p)
    {
        float k = Wave.Settle(p.Progress, 0.3f);
        // The drop brings the body to the ground; the breathing stretch is not scaled by k, so it
        // runs from the first frame.
        p.Move("Body", 0f, -0.31f * k, 0f).Resize("Body", new(1f, 1f + 0.02f * Wave.Sin(p.Time, 0.35f), 1f));
        // Front paws stretched out ahead, hind legs tucked in under the body.
        foreach (var leg in FrontLegs) p.Rotate(leg, -84f * k, 0f, 0f);
        p.Rotate("LegBL", -72f * k, 0f, -18f * k).Rotate("LegBR", -72f * k, 0f, 18f * k);
        p.Rotate("Head", -8f * k, 6f * Wave.Sin(p.Time, 0.1f), 0f);
        p.Rotate("Tail", -25f * k, 10f * Wave.Sin(p.Time, 0.5f), 0f);
    }

    private static void Swim(PoseWriter p)
    {
        // The paddling rate is fixed at 2 and, unlike in Walk, does not follow the state length.
        float s = Wave.Sin(p.Time, 2f);
        // The body rides between 0.26 and 0.22 below standing height.
        p.Move("Body", 0f, -0.24f + 0.02f * Wave.Sin(p.Time, 1f), 0f).Rotate("Body", -8f, 0f, 0f);
        p.Rotate("LegFL", 38f * s, 0f, 0f).Rotate("LegFR", -38f * s, 0f, 0f);
        p.Rotate("LegBL", -26f * s, 0f, 0f).Rotate("LegBR", 26f * s, 0f, 0f);
        // Together with the body's -8 this tilts the head up by 34 degrees, which keeps the muzzle
        // high.
        p.Rotate("Head", -26f, 0f, 0f);
        p.Rotate("Tail", -5f, 18f * Wave.Sin(p.Time, 1f), 0f);
        p.Rotate("EarL", 15f, 0f, 0f).Rotate("EarR", 15f, 0f, 0f);
    }
}
