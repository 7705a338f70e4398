namespace Brackenfall.Runtime.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>Draws the sky over its whole viewport and starts with an empty depth buffer: the world camera.</summary>
    SkyAndDepth,

    /// <summary>Keeps what earlier cameras drew but starts with an empty depth buffer: the weapon over the world.</summary>
    DepthOnly,

    /// <summary>Draws straight over what is there, depth included.</summary>
    Nothing,
}
