/*
 * Holds the player-facing objective texts as fixed lists, one for each of the four modes and one
 * for the secondary steps. GameplaySceneBuilder appends them to the hub's matching lists while the
 * scene is built, so a change made here reaches the hub at the next build. Position is what ties a
 * text to its level or step, so the order is part of the data.
 */
namespace Woofhold.Game.Content.Gameplay;

/// <summary>The objective of every level of every mode, and the family's secondary objectives.</summary>
public static class GameplayTexts
{
    /// <summary>
    /// Twelve entries in level order. Inserting one in the middle moves the later texts on to other
    /// levels, so a new level's text belongs at the position of that level.
    /// </summary>
    public static readonly IReadOnlyList<string> Mode1Objectives = new[]
    {
        "Bring the family home and settle in with your new puppy.",
        "The puppy hurt its paw. Drive it to the vet.",
        "Look after the baby while Dad is at work.",
        "Cook lunch for the family.",
        "Help your son finish his homework.",
        "Drive to the mall and buy everything on the list.",
        "Train the puppy in the park.",
        "Plant flowers, then play a tune on the piano.",
        "Build and paint a doghouse.",
        "Drive to the groomer and give the dog a bath.",
        "Win the family maths quiz.",
        "Visit the pet shop and meet a new friend.",
    };

    /// <summary>
    /// Eight entries, as in mode 3; from the third on, the two lists describe the same kinds of
    /// task in the same order, such as the cat, the thief and the digging.
    /// </summary>
    public static readonly IReadOnlyList<string> Mode2Objectives = new[]
    {
        "Sniff out all the bones hidden in the yard.",
        "A stray dog is in the garden. Bark it away!",
        "Catch the cat before the time runs out.",
        "A thief grabbed a purse. Chase him down!",
        "Dig up the treasure in the park.",
        "Run the course without getting hurt too often.",
        "Swim across the pond to fetch the ball.",
        "Keep the garden safe until the timer runs out.",
    };

    /// <summary>
    /// The amounts are plain words, not filled in from the levels: five bones, three spots, three
    /// bumps and both balls must be kept equal to what the levels ask for.
    /// </summary>
    public static readonly IReadOnlyList<string> Mode3Objectives = new[]
    {
        "Fetch the newspaper from the gate and bring it to Dad.",
        "Find five bones before the clock runs out.",
        "The cat is faster now. Catch it!",
        "A thief at dusk! Stop him before he escapes.",
        "Dig in three spots to find the buried toy.",
        "Clear the course; three bumps and you're out.",
        "Swim out for both balls and bring them back.",
        "Guard the garden a little longer tonight.",
    };

    /// <summary>
    /// Six entries, most with the level's title ahead of a colon or exclamation mark; the title is
    /// part of the text, not a separate field.
    /// </summary>
    public static readonly IReadOnlyList<string> Mode4Objectives = new[]
    {
        "Crate Crash: knock over the crates and boxes in the square.",
        "Market Mayhem: bottles and melons everywhere!",
        "Statue Park: topple the statues, roll the barrels, grab the coins.",
        "Garden Centre: scare the kids and flatten the plants.",
        "Fragile! Smash the vases and the crates.",
        "Town Takeover: a little bit of everything.",
    };

    /// <summary>The family's secondary objectives, numbered as the levels' task steps refer to them.</summary>
    public static readonly IReadOnlyList<string> SecondaryObjectives = new[]
    {
        "Follow the footprints.",
        "Go inside.",
        "Park in the vet's spot.",
        "Put the baby to bed.",
        "Serve lunch at the table.",
        "Find your son's school bag.",
        "Mark every right answer.",
        "Park at the mall.",
        "Pick up everything on the list.",
        "Answer six sums to win.",
        "Carry the plants to the garden.",
        "Plant them in the flower bed.",
        "Now play the piano.",
        "Collect the planks.",
        "Bring them to the yard.",
        "Hammer the walls together.",
        "Spray the roof red.",
        "Show the dog its new house.",
        "Rub the dog with soap, then rinse it.",
        "Dry the dog with a towel.",
        "Teach the puppy to sit.",
        "Kick the ball into the goal.",
    };
}
