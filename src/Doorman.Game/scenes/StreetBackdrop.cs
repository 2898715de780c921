using System.Numerics;
using Doorman.Engine;

namespace Doorman.Game.Scenes;

/// <summary>
/// The night street seen from the booth, in world units (y up, ground at <see cref="GroundY"/>): cold
/// fog, the building's wall with its entrance on the right, a streetlight on the left, wet pavement.
/// </summary>
public static class StreetBackdrop
{
    public const float GroundY = -2.6f;
    public const float EntranceX = 4.6f;

    public static List<Shape> Far() =>
    [
        Shape.Gradient(new Vector2(40, 12), Color.FromHex("#0b0f17"), Color.FromHex("#1f2833"), new Vector2(0, 2), "Sky"),
        Shape.Glow(new Vector2(24, 6), Color.FromHex("#3a485a60"), new Vector2(-2, -0.6f), "Fog"),
        // Houses across the street, dark, one window awake.
        Shape.Rect(new Vector2(7, 5.5f), Color.FromHex("#0d1118"), new Vector2(-6.5f, 0.2f), "FarHouse"),
        Shape.Rect(new Vector2(0.5f, 0.6f), Color.FromHex("#6f7f8f55"), new Vector2(-7.6f, 1.2f), "FarWindow"),
        // The building: its wall, the entrance's frame and the dark hall behind the door.
        Shape.Gradient(new Vector2(10, 9), Color.FromHex("#262f3a"), Color.FromHex("#161c24"), new Vector2(7.2f, 1.9f), "Wall"),
        Shape.Rect(new Vector2(2.6f, 4.2f), Color.FromHex("#10141a"), new Vector2(EntranceX, GroundY + 2.1f), "DoorFrame"),
        Shape.Gradient(new Vector2(2.1f, 3.8f), Color.FromHex("#3b3425"), Color.FromHex("#14110c"), new Vector2(EntranceX, GroundY + 1.9f), "Hall"),
        Shape.Rect(new Vector2(2.8f, 0.15f), Color.FromHex("#c9a25a"), new Vector2(EntranceX, GroundY + 4.25f), "DoorLamp"),
        Shape.Glow(new Vector2(3.8f, 1.8f), Color.FromHex("#c9a25a55"), new Vector2(EntranceX, GroundY + 3.9f), "DoorGlow"),
        // Pavement and kerb, a puddle catching the streetlight.
        Shape.Gradient(new Vector2(40, 3), Color.FromHex("#20262e"), Color.FromHex("#0b0d11"), new Vector2(0, GroundY - 1.5f), "Pavement"),
        Shape.Rect(new Vector2(40, 0.08f), Color.FromHex("#3c4653"), new Vector2(0, GroundY), "Kerb"),
        Shape.Ellipse(new Vector2(3.2f, 0.35f), Color.FromHex("#8fa2b433"), new Vector2(-4.2f, GroundY - 0.6f), "Puddle"),
        .. Streetlight(new Vector2(-4.6f, GroundY)),
    ];

    /// <summary>
    /// The same street on a Nightmare night: a bruised sky with a thin sick moon, the house across the road
    /// gone dark, the door lamp low and green, the streetlight nearly dead and the fog thick at the kerb.
    /// </summary>
    public static List<Shape> Haunted() =>
    [
        Shape.Gradient(new Vector2(40, 12), Color.FromHex("#07060a"), Color.FromHex("#2a1418"), new Vector2(0, 2), "Sky"),
        Shape.Ellipse(new Vector2(0.9f, 0.9f), Color.FromHex("#b8b08a"), new Vector2(-1.4f, 3.1f), "Moon"),
        Shape.Ellipse(new Vector2(0.9f, 0.9f), Color.FromHex("#07060a"), new Vector2(-1.15f, 3.2f), "MoonShadow"),
        Shape.Glow(new Vector2(2.8f, 2.8f), Color.FromHex("#b8b08a30"), new Vector2(-1.4f, 3.1f), "MoonHalo"),
        Shape.Glow(new Vector2(28, 6.5f), Color.FromHex("#3a2e3a90"), new Vector2(-2, -0.9f), "Fog"),
        Shape.Rect(new Vector2(7, 5.5f), Color.FromHex("#08090d"), new Vector2(-6.5f, 0.2f), "FarHouse"),
        Shape.Rect(new Vector2(0.5f, 0.6f), Color.FromHex("#5a1c1c40"), new Vector2(-7.6f, 1.2f), "FarWindow"),
        Shape.Gradient(new Vector2(10, 9), Color.FromHex("#1c1f26"), Color.FromHex("#0e1015"), new Vector2(7.2f, 1.9f), "Wall"),
        Shape.Rect(new Vector2(2.6f, 4.2f), Color.FromHex("#0a0b0e"), new Vector2(EntranceX, GroundY + 2.1f), "DoorFrame"),
        Shape.Gradient(new Vector2(2.1f, 3.8f), Color.FromHex("#1f2a20"), Color.FromHex("#080a08"), new Vector2(EntranceX, GroundY + 1.9f), "Hall"),
        Shape.Rect(new Vector2(2.8f, 0.15f), Color.FromHex("#7f9a6a"), new Vector2(EntranceX, GroundY + 4.25f), "DoorLamp"),
        Shape.Glow(new Vector2(3.8f, 1.8f), Color.FromHex("#7f9a6a40"), new Vector2(EntranceX, GroundY + 3.9f), "DoorGlow"),
        Shape.Gradient(new Vector2(40, 3), Color.FromHex("#17191f"), Color.FromHex("#060708"), new Vector2(0, GroundY - 1.5f), "Pavement"),
        Shape.Rect(new Vector2(40, 0.08f), Color.FromHex("#2c3038"), new Vector2(0, GroundY), "Kerb"),
        Shape.Ellipse(new Vector2(3.2f, 0.35f), Color.FromHex("#5a1c1c30"), new Vector2(-4.2f, GroundY - 0.6f), "Puddle"),
        .. Streetlight(new Vector2(-4.6f, GroundY)).Select(Dim),
    ];

    /// <summary>
    /// A bad night's fog along the street, thick at the kerb and banked up on the left: drawn on its own over the
    /// street, since it drifts and the rest of the street holds still.
    /// </summary>
    public static List<Shape> DriftingFog() =>
    [
        Shape.Glow(new Vector2(32, 2.2f), Color.FromHex("#3a2e3a80"), new Vector2(0, GroundY + 0.2f), "GroundFog"),
        Shape.Glow(new Vector2(16, 3.6f), Color.FromHex("#5a4a58a0"), new Vector2(-3, GroundY + 1.3f), "FogBank"),
    ];

    // The streetlight on a bad night: the same lamp at a third of its light.
    private static Shape Dim(Shape s)
    {
        var dim = s.Clone();
        if (s.Name is "Halo" or "Cone" or "Pool") dim.Fill = s.Fill.WithAlpha((byte)(s.Fill.A / 3));
        else if (s.Name == "Lamp") dim.Fill = Color.FromHex("#8a9096");
        return dim;
    }

    /// <summary>
    /// The building's front door, drawn from its hinge on the left: shut, it hides the lit hall; swung open
    /// (narrowed towards the hinge) it shows it. Stained wood in two raised panels under a pane that the
    /// hall's light comes through, a brass knob and letter slot catching the door lamp from above.
    /// </summary>
    public static List<Shape> DoorLeaf(bool haunted = false)
    {
        // On a bad night the lamp over the door burns low and green, and the hall behind the pane with it.
        var lamp = haunted ? "#7f9a6a" : "#c9a25a";
        return
        [
            Shape.Gradient(new Vector2(2.1f, 3.8f), Color.FromHex(haunted ? "#2a221c" : "#3a2c22"), Color.FromHex(haunted ? "#120e0b" : "#1e1712"), new Vector2(1.05f, 0), "Leaf"),
            // The door lamp's light along the top rail and down the free stile.
            Shape.Rect(new Vector2(2.1f, 0.05f), Color.FromHex(lamp + "50"), new Vector2(1.05f, 1.875f), "TopLight"),
            Shape.Rect(new Vector2(0.04f, 3.7f), Color.FromHex(lamp + "24"), new Vector2(2.06f, 0), "StileLight"),
            Shape.Rect(new Vector2(1.5f, 1.1f), Color.FromHex("#2a2019"), new Vector2(1.05f, -0.95f), "LowPanel"),
            Shape.Rect(new Vector2(0.62f, 0.9f), Color.FromHex("#33271e"), new Vector2(0.7f, -0.95f), "PanelLeft"),
            Shape.Rect(new Vector2(0.62f, 0.9f), Color.FromHex("#33271e"), new Vector2(1.4f, -0.95f), "PanelRight"),
            Shape.Rect(new Vector2(0.62f, 0.025f), Color.FromHex(lamp + "30"), new Vector2(0.7f, -0.51f)),
            Shape.Rect(new Vector2(0.62f, 0.025f), Color.FromHex(lamp + "30"), new Vector2(1.4f, -0.51f)),
            Shape.Rect(new Vector2(1.42f, 1.32f), Color.FromHex("#1a130e"), new Vector2(1.05f, 0.95f), "PaneFrame"),
            Shape.Gradient(new Vector2(1.3f, 1.2f), Color.FromHex(lamp + "58"), Color.FromHex(lamp + "30"), new Vector2(1.05f, 0.95f), "Pane"),
            Shape.Rect(new Vector2(0.05f, 1.2f), Color.FromHex("#1e1712"), new Vector2(1.05f, 0.95f), "PaneBar"),
            Shape.Rect(new Vector2(1.3f, 0.05f), Color.FromHex("#1e1712"), new Vector2(1.05f, 0.95f), "PaneRail"),
            Shape.Rect(new Vector2(0.5f, 0.08f), Color.FromHex("#8a6a38"), new Vector2(1.05f, -0.25f), "LetterSlot"),
            Shape.Rect(new Vector2(0.42f, 0.025f), Color.FromHex("#120e0a"), new Vector2(1.05f, -0.26f)),
            Shape.Ellipse(new Vector2(0.14f, 0.14f), Color.FromHex("#b08a4a"), new Vector2(1.8f, -0.1f), "Knob"),
            Shape.Ellipse(new Vector2(0.05f, 0.04f), Color.FromHex("#f0d8a0"), new Vector2(1.78f, -0.07f), "KnobGlint"),
        ];
    }

    /// <summary>The near side of the entrance, drawn over the visitors so that they walk in behind it.</summary>
    public static List<Shape> Jamb() =>
    [
        Shape.Gradient(new Vector2(5, 9), Color.FromHex("#2a3440"), Color.FromHex("#171d25"), new Vector2(EntranceX + 3.6f, 1.9f), "NearWall"),
        Shape.Rect(new Vector2(0.25f, 4.2f), Color.FromHex("#0c0f13"), new Vector2(EntranceX + 1.2f, GroundY + 2.1f), "JambEdge"),
    ];

    private static IEnumerable<Shape> Streetlight(Vector2 foot)
    {
        yield return Shape.Glow(new Vector2(6f, 6f), Color.FromHex("#cfd9e35a"), foot + new Vector2(0.6f, 5.6f), "Halo");
        // The light falling from it as a soft column and a pool on the wet ground: no hard edge to band or cut.
        yield return Shape.Glow(new Vector2(3.4f, 7.2f), Color.FromHex("#cfd9e320"), foot + new Vector2(0.6f, 2.6f), "Cone");
        yield return Shape.Glow(new Vector2(5.4f, 1.0f), Color.FromHex("#cfd9e330"), foot + new Vector2(0.6f, -0.35f), "Pool");
        yield return Shape.Line(Color.FromHex("#07090c"), 0.14f, foot, foot + new Vector2(0, 5.9f), foot + new Vector2(0.6f, 6f));
        yield return Shape.Ellipse(new Vector2(0.5f, 0.18f), Color.FromHex("#e8f0f5"), foot + new Vector2(0.6f, 5.85f), "Lamp");
    }
}
