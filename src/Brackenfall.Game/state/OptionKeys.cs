/// <summary>
/// The desktop player's options, kept in the engine's stored settings beside <see cref="PreferenceKeys"/>.
/// Every one is an integer; an absent key means its default, so a fresh install and an old save read alike.
/// </summary>
public static class OptionKeys
{
    /// <summary>Look speed with the mouse, in per cent of the default (10 to 300).</summary>
    public const string MouseSensitivity = "MouseSensitivity";

    /// <summary>Look speed with the mouse while looking through the scope, in per cent of the default (10 to 300).</summary>
    public const string AimedSensitivity = "AimedSensitivity";

    /// <summary>Look speed with the right stick, in per cent of the default (10 to 300).</summary>
    public const string GamepadSensitivity = "GamepadSensitivity";

    /// <summary>1 = moving the mouse or stick forward looks down.</summary>
    public const string InvertY = "InvertY";

    /// <summary>0 = the scope is up while the aim button is held; 1 = each press raises or lowers it.</summary>
    public const string AimMode = "AimMode";

    /// <summary>0 = markers toward the herd on the first three levels of a ground only; 1 = always; 2 = never.</summary>
    public const string HerdMarkers = "HerdMarkers";

    /// <summary>1 = full screen.</summary>
    public const string Fullscreen = "Fullscreen";

    /// <summary>Window width in pixels when not full screen (absent: the command line's or 1280).</summary>
    public const string WindowWidth = "WindowWidth";

    /// <summary>Window height in pixels when not full screen (absent: the command line's or 720).</summary>
    public const string WindowHeight = "WindowHeight";

    /// <summary>0 = frames as fast as the screen allows without waiting for its refresh; 1 = wait for it.</summary>
    public const string VSync = "VSync";

    /// <summary>The hunter's field of view in degrees, unzoomed (50 to 90).</summary>
    public const string FieldOfView = "FieldOfView";

    /// <summary>1 = the on-screen fire, zoom and reload buttons show in a hunt (touch-style play).</summary>
    public const string OnScreenButtons = "OnScreenButtons";

    /// <summary>Edge smoothing samples: 0 (off), 2 or 4.</summary>
    public const string AntiAliasing = "AntiAliasing";

    /// <summary>1 = the rifle's sway with each step is cut to a quarter.</summary>
    public const string ReducedSway = "ReducedSway";

    /// <summary>1 = the view's kicks from recoil and wounds are cut to a quarter.</summary>
    public const string ReducedShake = "ReducedShake";

    /// <summary>0 = the hunter runs while the run button is held; 1 = each press starts or stops the run.</summary>
    public const string RunMode = "RunMode";

    /// <summary>0 = a rifle that repeats fires while the fire button is held; 1 = each press starts or stops its fire.</summary>
    public const string FireMode = "FireMode";

    /// <summary>1 = markers and hit indicators take a palette told apart with the common colour-vision deficiencies, and a shape for each meaning.</summary>
    public const string SafeColours = "SafeColours";

    /// <summary>1 = the shot's echo and the animals' alarm calls show on screen, with an arrow toward them.</summary>
    public const string SoundCues = "SoundCues";

    /// <summary>The size of every text, in per cent of the designed size (100, 115 or 130).</summary>
    public const string TextScale = "TextScale";

    /// <summary>"Bind.{action}": the key or button bound to a hunt action, as its name; absent = the default binding.</summary>
    public static string Binding(string action) => "Bind." + action;

    /// <summary>Defaults of the options, where an absent key means something other than 0.</summary>
    public static class Defaults
    {
        /// <summary>Sensitivities are per cent of the built-in look speed.</summary>
        public const int Sensitivity = 100;

        /// <summary>The unzoomed field of view.</summary>
        public const int FieldOfView = 65;

        /// <summary>Four samples: smooth edges; off is faster on slow machines.</summary>
        public const int AntiAliasing = 4;

        /// <summary>The window waits for the screen's refresh.</summary>
        public const int VSync = 1;

        /// <summary>Texts at their designed size.</summary>
        public const int TextScale = 100;
    }
}
