/*
 * Builds the full set of proportions, colours and call settings for one bird species on request.
 * For picks an arm by species, reads one of five private plan properties and copies it using a
 * with expression, so whatever an arm leaves out keeps the plan's value: Buzzard sets no Mass and
 * keeps the Raptor's 1.2. Each arm must set Species and Name, because the plans carry those of a
 * real bird. Pheasant has no arm and takes the fallback, so editing GameBird changes the pheasant
 * as well as the birds derived from it. Plans are rebuilt on each read, so no build is cached
 * here.
 */
using Brackenfall.Runtime.Core;

/// <summary>
/// The birds' proportions, plumage and calls. Five body plans (game bird, waterfowl, dove, crow,
/// bird of prey) are varied per species; plumage is kept a shade warmer or darker than the ground it
/// lives on, so a bird stands out to the eye even at fifty metres.
/// </summary>
internal static class BirdBuilds
{
    /// <summary>
    /// Beak colour shared by the GameBird plan and the Wild Turkey, so a change here recolours the
    /// pheasant and the turkey together; the other game birds set their own BeakColor. It is parsed
    /// once when the type is initialised, whereas the hex colours written inside the plans and arms
    /// are parsed again on each call to For. If a plan is ever turned into a static property with
    /// an initialiser, keep it below these two fields: static initialisers run in textual order,
    /// and one placed above would read a default Color.
    /// </summary>
    private static readonly Color Horn = Color.FromHex("#D8C48A");
    /// <summary>
    /// Near-black used for more than beaks: it also colours the Ptarmigan's tail, the Canada
    /// Goose's head and tail, and the legs in the Corvid plan, which both the Carrion Crow and the
    /// Raven inherit. The Quail's Ring and the Corvid's TailColor spell out the same hex value
    /// instead of using this field, so they keep their shade if it changes here and must be edited
    /// separately to stay matched.
    /// </summary>
    private static readonly Color Black = Color.FromHex("#1E1F24");

    /// <summary>The build of <paramref name="species"/>; an unknown value gets the pheasant.</summary>
    public static BirdBuild For(BirdSpecies species) => species switch
    {
        BirdSpecies.Woodcock => GameBird with
        {
            Species = species, Name = "Woodcock", Herd = "woodcock", Length = 0.26f, Width = 0.15f, Depth = 0.15f, Stand = 0.15f, Neck = 0.05f, Head = 0.04f,
            Beak = 0.07f, Span = 0.58f, Tail = 0.07f, TailSpread = 0.08f, Gait = BirdGait.Hop,
            Back = Color.FromHex("#8A6840"), Belly = Color.FromHex("#CDAE7E"), HeadColor = Color.FromHex("#6E5132"), WingTip = Color.FromHex("#5E4528"),
            TailColor = Color.FromHex("#4A3520"), BeakColor = Color.FromHex("#8C7058"), Call = new(1, 0.12f, 0f, 3200f, 2600f, 0.5f),
        },
        BirdSpecies.Mallard => Waterfowl with
        {
            Species = species, Name = "Mallard", Back = Color.FromHex("#8A7E6C"), Belly = Color.FromHex("#CFC9BD"), HeadColor = Color.FromHex("#1F7A45"),
            WingTip = Color.FromHex("#3E3A36"), TailColor = Color.FromHex("#2A2A2A"), Ring = Color.FromHex("#F4F1EA"),
        },
        BirdSpecies.WoodPigeon => Dove with
        {
            Species = species, Name = "Wood Pigeon", Length = 0.3f, Span = 0.75f, Back = Color.FromHex("#8E97A6"), Belly = Color.FromHex("#B69AA2"),
            HeadColor = Color.FromHex("#7D879A"), Ring = Color.FromHex("#F0EEEA"),
        },
        BirdSpecies.CarrionCrow => Corvid with { Species = species, Name = "Carrion Crow" },
        BirdSpecies.Buzzard => Raptor with
        {
            Species = species, Name = "Buzzard", Length = 0.45f, Width = 0.2f, Depth = 0.2f, Span = 1.25f, Tail = 0.2f, TailSpread = 0.22f,
            Head = 0.055f, Back = Color.FromHex("#6E4B2E"), Belly = Color.FromHex("#CBB089"), HeadColor = Color.FromHex("#7A5636"),
            Call = new(1, 0.6f, 0f, 2600f, 1500f, 0.15f),
        },
        BirdSpecies.Quail => GameBird with
        {
            Species = species, Name = "Quail", Herd = "quail", Length = 0.22f, Width = 0.15f, Depth = 0.15f, Stand = 0.13f, Neck = 0.04f, Head = 0.038f, Beak = 0.015f,
            Span = 0.38f, Tail = 0.06f, TailSpread = 0.08f, Gait = BirdGait.Hop, Back = Color.FromHex("#7E7C7E"), Belly = Color.FromHex("#D9C49A"),
            HeadColor = Color.FromHex("#8A4E2E"), WingTip = Color.FromHex("#66605C"), TailColor = Color.FromHex("#5E5A58"), Ring = Color.FromHex("#1E1F24"),
            BeakColor = Black, Call = new(3, 0.1f, 0.06f, 2400f, 3300f, 0.1f),
        },
        BirdSpecies.WildTurkey => GameBird with
        {
            Species = species, Name = "Wild Turkey", Length = 0.62f, Width = 0.4f, Depth = 0.4f, Stand = 0.47f, Neck = 0.26f, Head = 0.05f, Beak = 0.035f,
            Span = 1.3f, Tail = 0.34f, TailSpread = 0.5f, Mass = 1.2f, Back = Color.FromHex("#5E4632"), Belly = Color.FromHex("#3E2E22"),
            HeadColor = Color.FromHex("#C8442F"), WingTip = Color.FromHex("#8E8478"), TailColor = Color.FromHex("#6B4B30"), BeakColor = Horn,
            Legs = Color.FromHex("#B08A78"), Call = new(6, 0.05f, 0.015f, 900f, 600f, 0.7f),
        },
        BirdSpecies.Roadrunner => GameBird with
        {
            Species = species, Name = "Roadrunner", Length = 0.3f, Width = 0.14f, Depth = 0.14f, Stand = 0.26f, Neck = 0.1f, Head = 0.045f, Beak = 0.06f,
            Span = 0.55f, Tail = 0.3f, TailSpread = 0.08f, Back = Color.FromHex("#6E5E48"), Belly = Color.FromHex("#E0D6BE"),
            HeadColor = Color.FromHex("#4E4232"), WingTip = Color.FromHex("#3E3428"), TailColor = Color.FromHex("#3E3428"), BeakColor = Black,
            Call = new(4, 0.16f, 0.1f, 700f, 520f, 0.2f),
        },
        BirdSpecies.MourningDove => Dove with { Species = species, Name = "Mourning Dove" },
        BirdSpecies.TurkeyVulture => Raptor with
        {
            Species = species, Name = "Turkey Vulture", Length = 0.55f, Span = 1.7f, Head = 0.045f, Back = Color.FromHex("#3A2E28"),
            Belly = Color.FromHex("#33291F"), HeadColor = Color.FromHex("#C0503A"), WingTip = Color.FromHex("#A49C92"), TailColor = Color.FromHex("#3A2E28"),
            BeakColor = Color.FromHex("#EDE3CF"), Call = new(1, 0.5f, 0f, 400f, 300f, 1f),
        },
        BirdSpecies.GoldenEagle => Raptor with { Species = species, Name = "Golden Eagle" },
        BirdSpecies.Ptarmigan => GameBird with
        {
            Species = species, Name = "Ptarmigan", Herd = "ptarmigan", Length = 0.34f, Width = 0.2f, Depth = 0.2f, Stand = 0.18f, Neck = 0.05f, Head = 0.045f, Beak = 0.018f,
            Span = 0.6f, Tail = 0.1f, TailSpread = 0.14f, Gait = BirdGait.Waddle, Back = Color.FromHex("#8A5E3A"), Belly = Color.FromHex("#F2F0EA"),
            HeadColor = Color.FromHex("#9A5A32"), WingTip = Color.FromHex("#F6F4F0"), TailColor = Black, BeakColor = Black, Legs = Color.FromHex("#EDEAE2"),
            Call = new(5, 0.07f, 0.03f, 600f, 450f, 0.8f),
        },
        BirdSpecies.SpruceGrouse => GameBird with
        {
            Species = species, Name = "Spruce Grouse", Herd = "spruce grouse", Length = 0.36f, Width = 0.22f, Depth = 0.22f, Stand = 0.2f, Neck = 0.06f, Head = 0.048f, Beak = 0.02f,
            Span = 0.62f, Tail = 0.14f, TailSpread = 0.18f, Gait = BirdGait.Waddle, Back = Color.FromHex("#5A4E44"), Belly = Color.FromHex("#2A2622"),
            HeadColor = Color.FromHex("#3A3430"), WingTip = Color.FromHex("#4A4038"), TailColor = Color.FromHex("#2A2420"), Ring = Color.FromHex("#C8442F"),
            BeakColor = Black, Call = new(3, 0.1f, 0.12f, 300f, 240f, 0.6f),
        },
        BirdSpecies.CanadaGoose => Waterfowl with
        {
            Species = species, Name = "Canada Goose", Herd = "Canada geese", Length = 0.72f, Width = 0.34f, Depth = 0.3f, Stand = 0.42f, Neck = 0.38f, Head = 0.06f, Beak = 0.06f,
            Span = 1.6f, Tail = 0.14f, TailSpread = 0.2f, Mass = 1.2f, Back = Color.FromHex("#6E6252"), Belly = Color.FromHex("#D6CFC2"),
            HeadColor = Black, WingTip = Color.FromHex("#3A342E"), TailColor = Black, BeakColor = Black, Legs = Color.FromHex("#2A2A2A"),
            Ring = Color.FromHex("#F4F1EA"), Call = new(2, 0.22f, 0.1f, 500f, 420f, 0.75f),
        },
        BirdSpecies.SnowyOwl => Raptor with
        {
            Species = species, Name = "Snowy Owl", Length = 0.5f, Width = 0.3f, Depth = 0.3f, Neck = 0.02f, Head = 0.1f, Beak = 0.02f, Span = 1.4f,
            Tail = 0.16f, Back = Color.FromHex("#ECEAE4"), Belly = Color.FromHex("#F6F5F0"), HeadColor = Color.FromHex("#F2F0EA"),
            WingTip = Color.FromHex("#6A645C"), TailColor = Color.FromHex("#D8D4CA"), BeakColor = Black, Call = new(2, 0.3f, 0.25f, 420f, 380f, 0.05f),
        },
        BirdSpecies.Raven => Corvid with
        {
            Species = species, Name = "Raven", Length = 0.45f, Span = 1.25f, Beak = 0.07f, Tail = 0.22f, Call = new(3, 0.22f, 0.12f, 500f, 380f, 0.9f),
        },
        BirdSpecies.BaldEagle => Raptor with
        {
            Species = species, Name = "Bald Eagle", Back = Color.FromHex("#3E2C1E"), Belly = Color.FromHex("#3A281C"), HeadColor = Color.FromHex("#F6F4EE"),
            TailColor = Color.FromHex("#F6F4EE"), BeakColor = Color.FromHex("#E8B830"),
        },
        _ => GameBird,
    };

    /// <summary>The cock pheasant, and the plan of the other game birds: long-legged, short-winged, strutting.</summary>
    private static BirdBuild GameBird => new()
    {
        Species = BirdSpecies.Pheasant,
        Name = "Pheasant",
        Gait = BirdGait.Strut,
        Length = 0.42f,
        Width = 0.2f,
        Depth = 0.21f,
        Stand = 0.3f,
        Neck = 0.12f,
        Head = 0.05f,
        Beak = 0.03f,
        Span = 0.8f,
        Tail = 0.5f,
        TailSpread = 0.07f,
        Back = Color.FromHex("#B8632C"),
        Belly = Color.FromHex("#8E4A22"),
        HeadColor = Color.FromHex("#1E4E48"),
        WingTip = Color.FromHex("#9A7A50"),
        TailColor = Color.FromHex("#A07040"),
        BeakColor = Horn,
        Legs = Color.FromHex("#8E7E6A"),
        Ring = Color.FromHex("#F4F1EA"),
        Call = new(2, 0.09f, 0.05f, 1500f, 1100f, 0.85f),
    };

    /// <summary>The plan of ducks and geese: low, broad, long-necked, waddling.</summary>
    private static BirdBuild Waterfowl => new()
    {
        Species = BirdSpecies.Mallard,
        Name = "Mallard",
        Gait = BirdGait.Waddle,
        Length = 0.42f,
        Width = 0.22f,
        Depth = 0.19f,
        Stand = 0.2f,
        Neck = 0.14f,
        Head = 0.05f,
        Beak = 0.055f,
        Span = 0.9f,
        Tail = 0.1f,
        TailSpread = 0.12f,
        Back = Color.FromHex("#8A7E6C"),
        Belly = Color.FromHex("#CFC9BD"),
        HeadColor = Color.FromHex("#1F7A45"),
        WingTip = Color.FromHex("#3E3A36"),
        TailColor = Color.FromHex("#2A2A2A"),
        BeakColor = Color.FromHex("#E0B030"),
        Legs = Color.FromHex("#E8822A"),
        Call = new(3, 0.12f, 0.06f, 700f, 520f, 0.9f),
    };

    /// <summary>The plan of doves and pigeons: small head, plump breast, quick wings.</summary>
    private static BirdBuild Dove => new()
    {
        Species = BirdSpecies.MourningDove,
        Name = "Mourning Dove",
        Flies = true,
        Length = 0.26f,
        Width = 0.14f,
        Depth = 0.14f,
        Stand = 0.1f,
        Neck = 0.04f,
        Head = 0.035f,
        Beak = 0.015f,
        Span = 0.55f,
        Tail = 0.14f,
        TailSpread = 0.09f,
        Back = Color.FromHex("#B49A7C"),
        Belly = Color.FromHex("#D6BFA2"),
        HeadColor = Color.FromHex("#A89078"),
        WingTip = Color.FromHex("#5E5246"),
        TailColor = Color.FromHex("#7E6E5E"),
        BeakColor = Color.FromHex("#3A3030"),
        Legs = Color.FromHex("#C0605A"),
        Call = new(3, 0.3f, 0.12f, 520f, 470f, 0.05f),
    };

    /// <summary>The crow's plan: black all over, a strong beak, broad wings.</summary>
    private static BirdBuild Corvid => new()
    {
        Species = BirdSpecies.CarrionCrow,
        Name = "Carrion Crow",
        Flies = true,
        Length = 0.36f,
        Width = 0.16f,
        Depth = 0.16f,
        Stand = 0.14f,
        Neck = 0.05f,
        Head = 0.05f,
        Beak = 0.055f,
        Span = 1f,
        Tail = 0.17f,
        TailSpread = 0.14f,
        Back = Color.FromHex("#26272E"),
        Belly = Color.FromHex("#202128"),
        HeadColor = Color.FromHex("#23242A"),
        WingTip = Color.FromHex("#1A1B20"),
        TailColor = Color.FromHex("#1E1F24"),
        BeakColor = Black,
        Legs = Black,
        Call = new(3, 0.18f, 0.12f, 900f, 700f, 0.95f),
    };

    /// <summary>The golden eagle, and the plan of the birds of prey: broad two-metre wings, a hooked beak.</summary>
    private static BirdBuild Raptor => new()
    {
        Species = BirdSpecies.GoldenEagle,
        Name = "Golden Eagle",
        Flies = true,
        Length = 0.7f,
        Width = 0.28f,
        Depth = 0.26f,
        Stand = 0.2f,
        Neck = 0.08f,
        Head = 0.07f,
        Beak = 0.05f,
        Span = 2f,
        Tail = 0.3f,
        TailSpread = 0.3f,
        Mass = 1.2f,
        Back = Color.FromHex("#5C3E24"),
        Belly = Color.FromHex("#4E3420"),
        HeadColor = Color.FromHex("#B8883F"),
        WingTip = Color.FromHex("#2E2218"),
        TailColor = Color.FromHex("#4A3422"),
        BeakColor = Color.FromHex("#3A3A3A"),
        Legs = Color.FromHex("#E0B030"),
        Call = new(2, 0.35f, 0.15f, 3000f, 2200f, 0.2f),
    };
}
