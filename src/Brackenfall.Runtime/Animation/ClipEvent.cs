namespace Brackenfall.Runtime.Animation;

/// <summary>A named method of the animated object's components, called when its clip's playback passes <see cref="Time"/>.</summary>
/// <param name="Time">Seconds into the clip.</param>
/// <param name="Method">The method called (without parameters), as a named message to the animated object.</param>
public readonly record struct ClipEvent(float Time, string Method);
