/*
 * Holds the named colours that props paint into their meshes and that materials start from, parsed
 * once from hex strings when the class is first used. Props often multiply an entry to get a
 * lighter or darker shade, so changing one shifts its derived shades too. Facades is handed out in
 * turn by index modulo its length, so adding, removing or reordering entries recolours the
 * skyline. The arrays are shared by all callers and must not be written to.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Props;

/// <summary>The world's colours: warm, bright and few, so every place of the game belongs together.</summary>
public static class Palette
{
    // Ground
    public static readonly Color Grass = Color.FromHex("#83C85E");
    /// <summary>
    /// Lower than Grass in each channel (109, 181, 79 against 131, 200, 94), which keeps the two
    /// apart when they meet.
    /// </summary>
    public static readonly Color GrassDark = Color.FromHex("#6DB54F");
    public static readonly Color Soil = Color.FromHex("#8A5E3C");
    public static readonly Color Sand = Color.FromHex("#E8D7A8");
    public static readonly Color Stone = Color.FromHex("#D6CDB8");
    /// <summary>
    /// HouseProp uses this for both the slab at the door and the chimney's cap, so a change shows
    /// at the two ends of the house.
    /// </summary>
    public static readonly Color StoneDark = Color.FromHex("#A79F8E");

    // Streets
    public static readonly Color Asphalt = Color.FromHex("#5E636B");
    public static readonly Color LaneMark = Color.FromHex("#F7F2DC");
    public static readonly Color Pavement = Color.FromHex("#D9D5CB");
    public static readonly Color Kerb = Color.FromHex("#B8B4AA");
    public static readonly Color Concrete = Color.FromHex("#C4C2BC");
    public static readonly Color ParkingBlue = Color.FromHex("#4C8BD6");

    // Buildings
    public static readonly Color WallCream = Color.FromHex("#F7E6C4");
    public static readonly Color RoofRed = Color.FromHex("#D8644A");
    /// <summary>
    /// AddRoof paints the chimney with this whatever the plan's roof colour is, so a house with
    /// another roof still has a red stack.
    /// </summary>
    public static readonly Color RoofRedDark = Color.FromHex("#B9503A");
    /// <summary>
    /// The frame colour of house doors and windows; it has to stand out against whatever wall
    /// colour a plan brings.
    /// </summary>
    public static readonly Color Trim = Color.FromHex("#FBFAF5");
    public static readonly Color DoorWood = Color.FromHex("#96613E");
    /// <summary>
    /// Used for the panes of WallProp.AddWindow. The window grid in SceneryMaterials has glass
    /// colours of its own, so a change here does not reach those buildings.
    /// </summary>
    public static readonly Color Glass = Color.FromHex("#9CD4F2");
    public static readonly Color GlassDark = Color.FromHex("#5E9CC4");
    public static readonly Color Metal = Color.FromHex("#C9CED6");
    /// <summary>
    /// Covers all of a street lamp except its glowing underside.
    /// </summary>
    public static readonly Color MetalDark = Color.FromHex("#5B6069");

    // Inside the house
    public static readonly Color FloorWood = Color.FromHex("#D2A271");
    public static readonly Color FloorTile = Color.FromHex("#E6DDC8");
    public static readonly Color FloorTileDark = Color.FromHex("#CFC2A6");
    public static readonly Color FloorBathroom = Color.FromHex("#BFE4EC");
    public static readonly Color FloorCarpet = Color.FromHex("#B9D7A8");
    public static readonly Color WallLiving = Color.FromHex("#F5DDB6");
    public static readonly Color WallKitchen = Color.FromHex("#FFF3D2");
    public static readonly Color WallKids = Color.FromHex("#CFE6F7");
    public static readonly Color WallBath = Color.FromHex("#E3F5F3");
    public static readonly Color Wood = Color.FromHex("#B07A4C");
    public static readonly Color WoodLight = Color.FromHex("#E4B878");
    public static readonly Color Fabric = Color.FromHex("#5C8FDB");
    public static readonly Color FabricRed = Color.FromHex("#E0645C");
    public static readonly Color Cushion = Color.FromHex("#F4C95D");
    public static readonly Color Porcelain = Color.FromHex("#F6F9FA");
    public static readonly Color Appliance = Color.FromHex("#ECEFF2");
    public static readonly Color PianoBlack = Color.FromHex("#2C2C35");
    public static readonly Color Pink = Color.FromHex("#F6BFD0");
    public static readonly Color Screen = Color.FromHex("#30343C");
    public static readonly Color Rug = Color.FromHex("#F4A98E");
    public static readonly Color RugYellow = Color.FromHex("#FBE29A");
    public static readonly Color Sky = Color.FromHex("#A8D8F5");
    public static readonly Color Chrome = Color.FromHex("#DDE3EA");

    // Plants
    public static readonly Color Trunk = Color.FromHex("#8C5C3B");
    /// <summary>
    /// TreeProp picks this when the variant's remainder by 3 is 0, LeafLight when it is 1 and
    /// LeafDark otherwise.
    /// </summary>
    public static readonly Color Leaf = Color.FromHex("#4FA84B");
    public static readonly Color LeafLight = Color.FromHex("#6CC257");
    /// <summary>
    /// Pines use this for every variant and brighten it by up to 1.15 towards the tip, which takes
    /// green from 143 to about 164, still within range.
    /// </summary>
    public static readonly Color LeafDark = Color.FromHex("#3D8F44");
    public static readonly Color Hedge = Color.FromHex("#4E9E48");
    public static readonly Color FlowerRed = Color.FromHex("#F0524F");
    public static readonly Color FlowerYellow = Color.FromHex("#FFD447");
    public static readonly Color FlowerPink = Color.FromHex("#FF8FC0");
    public static readonly Color FlowerPurple = Color.FromHex("#A77BE0");
    /// <summary>
    /// Opaque here; SceneryMaterials.Water lowers the alpha to 0.85 for its own copy.
    /// </summary>
    public static readonly Color Water = Color.FromHex("#4FB3E8");

    // Accents of the shops and the town
    public static readonly Color Orange = Color.FromHex("#F59A45");
    public static readonly Color Teal = Color.FromHex("#37B3A4");
    public static readonly Color Lavender = Color.FromHex("#D9CBEF");
    /// <summary>
    /// Door handles and the underside of street lamps. On the lamp it is only a painted colour:
    /// StreetLampProp adds no light.
    /// </summary>
    public static readonly Color Yellow = Color.FromHex("#FFD24F");
    public static readonly Color Red = Color.FromHex("#E4473F");
    public static readonly Color Blue = Color.FromHex("#3F7FD9");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Deliberately above zero (38, 39, 43), since a pure black stays black under any light and
    /// would lose its shading.
    /// </summary>
    public static readonly Color Black = Color.FromHex("#26272B");

    /// <summary>Pastel façades for the town and city buildings.</summary>
    public static readonly Color[] Facades =
    {
        Color.FromHex("#F0B9A2"), Color.FromHex("#A9CBE6"), Color.FromHex("#F3DC94"),
        Color.FromHex("#BEDDB2"), Color.FromHex("#DCC6E6"), Color.FromHex("#F5F0E4"),
    };

    /// <summary>Car paints, bright enough to read from the follow camera.</summary>
    public static readonly Color[] CarPaints =
    {
        Color.FromHex("#E5433D"), Color.FromHex("#3C7BE0"), Color.FromHex("#F6C23E"),
        Color.FromHex("#3FB56B"), Color.FromHex("#F3F3F0"), Color.FromHex("#8A5CD6"),
    };
}
