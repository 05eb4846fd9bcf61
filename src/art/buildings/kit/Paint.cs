namespace Tarq.Art;

/// <summary>
/// What a part of a building is coated with. A paint that names a material shines while the building works:
/// "GBE_" ones keep their colour when it stops, and "GBEB_" ones go black.
/// </summary>
internal sealed record Paint(Color Color, string? Light = null)
{
    public static readonly Paint HULL = Of(0xE4E2DC);
    public static readonly Paint STEEL = Of(0x9AA3AD);
    public static readonly Paint DARK = Of(0x3B424C);
    public static readonly Paint CONCRETE = Of(0x9C8C7E);
    public static readonly Paint SOIL = Of(0x7A4A30);
    public static readonly Paint ICE = Of(0xC4E4F0);
    public static readonly Paint CELLS = Of(0x1F3768);
    public static readonly Paint MIRROR = Of(0x9CC4E4);
    public static readonly Paint BLUE = Of(0x3A8FCB);
    public static readonly Paint TEAL = Of(0x3FB0B8);
    public static readonly Paint GREEN = Of(0x5BA34F);
    public static readonly Paint YELLOW = Of(0xEBB93A);
    public static readonly Paint ORANGE = Of(0xE27F35);
    public static readonly Paint RED = Of(0xD0443E);
    public static readonly Paint VIOLET = Of(0x8466C2);

    public static readonly Paint WINDOW = Of(0xD9A85C, "GBEB_Window");
    public static readonly Paint FURNACE = Of(0xE0581C, "GBEB_Furnace");
    public static readonly Paint CROPS = Of(0x2F6B33, "GBE_Crops");
    public static readonly Paint GLAZING = Of(0x36606E, "GBE_Glazing");
    public static readonly Paint BEACON = Of(0xC0281E, "GBE_Beacon");

    private static Paint Of(uint pRgb, string? pLight = null) => new(Color.FromRgb(pRgb), pLight);
}
