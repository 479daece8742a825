/*
 * Holds fixed places as shared read-only values, each a position at y = 0 and a yaw in degrees,
 * where 0 looks along +Z, 90 along +X, 180 along -Z and 270 along -X. FamilyHouseBuilder and
 * HouseFurnitureBuilder read some of the fields directly and derive the doorway and furniture from
 * them, so moving one of those also moves scenery. Callers that have only a name go through Get,
 * which searches All. Static fields are initialised in the order they are written, so All has to
 * stay below the anchors it lists; above them it would be filled with unset values.
 */
using System.Numerics;

namespace Woofhold.Game.Content.Environment;

/// <summary>
/// The places of the shared world (scene 3) that levels use for triggers, spawn points and cutscene marks.
/// The world sits at the origin: +Z is north, the main street runs east-west at z = -14, the family's plot
/// lies north of it (house x -8..8, z 4..14; garage x 10..16), the park and the city blocks south of it.
/// Each anchor is on walkable ground; its yaw faces the thing it is for.
/// </summary>
public static class EnvironmentAnchors
{
    // The family's plot
    public static readonly SceneAnchor Gate = new(nameof(Gate), new Vector3(-1.5f, 0, -7), 0);
    /// <summary>
    /// Shares x = -1.5 with Gate, FrontDoor and Hallway, so the way from the kerb into the house is
    /// one straight line along Z.
    /// </summary>
    public static readonly SceneAnchor GateKerb = new(nameof(GateKerb), new Vector3(-1.5f, 0, -11.6f), 270);
    /// <summary>
    /// The X is also the doorway's: FamilyHouseBuilder reads it for the plan's door offset and for
    /// the gap in the front lining, so changing it moves the opening. At z = 3.1 the spot is 0.9
    /// outside the front wall line at z = 4.
    /// </summary>
    public static readonly SceneAnchor FrontDoor = new(nameof(FrontDoor), new Vector3(-1.5f, 0, 3.1f), 0);
    public static readonly SceneAnchor Hallway = new(nameof(Hallway), new Vector3(-1.5f, 0, 5.2f), 0);
    /// <summary>
    /// Looks at the row in FlowerBedSpots, 2.15 further south at z = -2.75.
    /// </summary>
    public static readonly SceneAnchor FlowerBed = new(nameof(FlowerBed), new Vector3(-11, 0, -0.6f), 180);
    public static readonly SceneAnchor PlantPickup = new(nameof(PlantPickup), new Vector3(4.5f, 0, -2), 270);
    public static readonly SceneAnchor DrivewayStart = new(nameof(DrivewayStart), new Vector3(13, 0, -1.5f), 180);
    /// <summary>
    /// x = 13 is the middle of the garage (10 to 16). DrivewayStart has the same X, so the path
    /// between them is straight.
    /// </summary>
    public static readonly SceneAnchor GarageParking = new(nameof(GarageParking), new Vector3(13, 0, 8), 0);
    public static readonly SceneAnchor DogHouseSpot = new(nameof(DogHouseSpot), new Vector3(-11, 0, 19), 180);
    public static readonly SceneAnchor PlankPile = new(nameof(PlankPile), new Vector3(-14.5f, 0, 9), 270);
    public static readonly SceneAnchor BackYard = new(nameof(BackYard), new Vector3(0, 0, 20), 180);
    public static readonly SceneAnchor VegetableGarden = new(nameof(VegetableGarden), new Vector3(8, 0, 17), 0);
    /// <summary>
    /// 225 looks diagonally towards -X and -Z, back across the yard; the other yaws here are
    /// quarter turns.
    /// </summary>
    public static readonly SceneAnchor StraySpawn = new(nameof(StraySpawn), new Vector3(15.5f, 0, 23.5f), 225);

    // Inside the house: living room and kitchen at the front, kid's room and bathroom at the back
    public static readonly SceneAnchor LivingRoom = new(nameof(LivingRoom), new Vector3(-2.4f, 0, 6.8f), 270);
    /// <summary>
    /// The piano itself is placed by literal numbers in HouseFurnitureBuilder (centre at z = 8.6),
    /// so the two must be moved together. This spot falls on the bench, which has no collider.
    /// </summary>
    public static readonly SceneAnchor Piano = new(nameof(Piano), new Vector3(-6.8f, 0, 7.6f), 0);
    public static readonly SceneAnchor Sofa = new(nameof(Sofa), new Vector3(-5.5f, 0, 6.5f), 90);
    /// <summary>
    /// Only the Z places the fridge; its X comes from the east wall. The same holds for Stove.
    /// </summary>
    public static readonly SceneAnchor Fridge = new(nameof(Fridge), new Vector3(6.4f, 0, 8.35f), 90);
    public static readonly SceneAnchor Stove = new(nameof(Stove), new Vector3(6.4f, 0, 6.8f), 90);
    /// <summary>
    /// The table's centre is put 1.4 ahead, at x = 3.4. Its top ends at x = 4.3, which leaves 0.5
    /// clear in front of this spot.
    /// </summary>
    public static readonly SceneAnchor KitchenTable = new(nameof(KitchenTable), new Vector3(4.8f, 0, 6.6f), 270);
    public static readonly SceneAnchor KidsRoom = new(nameof(KidsRoom), new Vector3(-4, 0, 11.3f), 0);
    public static readonly SceneAnchor KidsDesk = new(nameof(KidsDesk), new Vector3(-6.6f, 0, 11), 270);
    public static readonly SceneAnchor Crib = new(nameof(Crib), new Vector3(-1, 0, 12.4f), 0);
    public static readonly SceneAnchor Bath = new(nameof(Bath), new Vector3(6.65f, 0, 12.2f), 0);
    public static readonly SceneAnchor Bathroom = new(nameof(Bathroom), new Vector3(4, 0, 11), 0);

    // Along the main street
    public static readonly SceneAnchor StreetStart = new(nameof(StreetStart), new Vector3(2, 0, -16), 90);
    public static readonly SceneAnchor ShopDoor = new(nameof(ShopDoor), new Vector3(28, 0, -5), 0);
    public static readonly SceneAnchor VetParking = new(nameof(VetParking), new Vector3(42, 0, -4.4f), 0);
    public static readonly SceneAnchor VetDoor = new(nameof(VetDoor), new Vector3(48, 0, -2.1f), 0);
    public static readonly SceneAnchor PetShopParking = new(nameof(PetShopParking), new Vector3(-32, 0, -4.8f), 0);
    public static readonly SceneAnchor PetShopDoor = new(nameof(PetShopDoor), new Vector3(-28, 0, -3), 0);
    public static readonly SceneAnchor PetShopInside = new(nameof(PetShopInside), new Vector3(-28, 0, 2.5f), 0);
    public static readonly SceneAnchor PetShopPens = new(nameof(PetShopPens), new Vector3(-26, 0, 6.4f), 0);
    public static readonly SceneAnchor GroomingTub = new(nameof(GroomingTub), new Vector3(-31.9f, 0, 4.5f), 270);
    public static readonly SceneAnchor Atm = new(nameof(Atm), new Vector3(-22.9f, 0, -3), 0);
    public static readonly SceneAnchor MallParking = new(nameof(MallParking), new Vector3(-46, 0, -1.2f), 0);
    public static readonly SceneAnchor MallDoor = new(nameof(MallDoor), new Vector3(-51, 0, 3), 0);
    /// <summary>
    /// The mall spots mirror each other about the door's x = -51: clothes and toys lie 6.6 to
    /// either side, cosmetics and grocery 4.
    /// </summary>
    public static readonly SceneAnchor MallClothes = new(nameof(MallClothes), new Vector3(-57.6f, 0, 10), 270);
    public static readonly SceneAnchor MallCosmetics = new(nameof(MallCosmetics), new Vector3(-55, 0, 14.6f), 0);
    public static readonly SceneAnchor MallGrocery = new(nameof(MallGrocery), new Vector3(-47, 0, 14.6f), 0);
    public static readonly SceneAnchor MallToys = new(nameof(MallToys), new Vector3(-44.4f, 0, 10), 90);

    // The park across the street
    public static readonly SceneAnchor ParkEntrance = new(nameof(ParkEntrance), new Vector3(0, 0, -21), 180);
    public static readonly SceneAnchor ParkGoal = new(nameof(ParkGoal), new Vector3(-14, 0, -40), 90);
    /// <summary>
    /// Faces ParkGoal along z = -40 from 8 away, and the goal's yaw of 90 looks straight back.
    /// </summary>
    public static readonly SceneAnchor ParkKickSpot = new(nameof(ParkKickSpot), new Vector3(-6, 0, -40), 270);
    public static readonly SceneAnchor ParkTraining = new(nameof(ParkTraining), new Vector3(-7, 0, -29), 180);
    public static readonly SceneAnchor Pond = new(nameof(Pond), new Vector3(10, 0, -45), 0);
    /// <summary>
    /// The banks lie 6.5 either side of Pond in Z and look at each other across it, so moving the
    /// pond means moving all three.
    /// </summary>
    public static readonly SceneAnchor PondNearBank = new(nameof(PondNearBank), new Vector3(10, 0, -38.5f), 180);
    public static readonly SceneAnchor PondFarBank = new(nameof(PondFarBank), new Vector3(10, 0, -51.5f), 0);
    public static readonly SceneAnchor ParkDigSpot = new(nameof(ParkDigSpot), new Vector3(16, 0, -29), 0);
    public static readonly SceneAnchor ObstacleCourse = new(nameof(ObstacleCourse), new Vector3(-18, 0, -54), 90);
    /// <summary>
    /// x = 42 is the middle of the gap between the two street-front blocks in CityBlockBuilder,
    /// which end at x = 41 and start again at x = 43.
    /// </summary>
    public static readonly SceneAnchor CityBlock = new(nameof(CityBlock), new Vector3(42, 0, -21.5f), 180);

    /// <summary>Places in the yard where something can be hidden for the dog to sniff out.</summary>
    public static readonly Vector3[] YardHidingSpots =
    {
        new(-15, 0, -4), new(-6, 0, -4.5f), new(15, 0, -4), new(-15, 0, 6),
        new(-13, 0, 23), new(-3, 0, 23), new(4, 0, 24), new(15, 0, 15),
    };

    /// <summary>Spots along the flower bed where a plant can go in.</summary>
    public static readonly Vector3[] FlowerBedSpots =
    {
        new(-13, 0, -2.75f), new(-11.7f, 0, -2.75f), new(-10.4f, 0, -2.75f), new(-9.1f, 0, -2.75f),
    };

    /// <summary>Every single anchor above, by name.</summary>
    public static readonly IReadOnlyList<SceneAnchor> All = new[]
    {
        Gate, GateKerb, FrontDoor, Hallway, FlowerBed, PlantPickup, DrivewayStart, GarageParking, DogHouseSpot, PlankPile,
        BackYard, VegetableGarden, StraySpawn, LivingRoom, Piano, Sofa, Fridge, Stove, KitchenTable, KidsRoom, KidsDesk,
        Crib, Bath, Bathroom, StreetStart, ShopDoor, VetParking, VetDoor, PetShopParking, PetShopDoor, PetShopInside,
        PetShopPens, GroomingTub, Atm, MallParking, MallDoor, MallClothes, MallCosmetics, MallGrocery, MallToys,
        ParkEntrance, ParkGoal, ParkKickSpot, ParkTraining, Pond, PondNearBank, PondFarBank, ParkDigSpot,
        ObstacleCourse, CityBlock,
    };

    /// <summary>
    /// Walks All and compares names exactly, case included. With no match FirstOrDefault yields a
    /// default value, which the Name pattern rejects, so an unknown or null name throws instead of
    /// returning a place at the origin. A new anchor is found here once it is also listed in All.
    /// </summary>
    public static SceneAnchor Get(string name) =>
        All.FirstOrDefault(a => a.Name == name) is { Name: not null } found ? found : throw new KeyNotFoundException($"No anchor '{name}'.");
}
