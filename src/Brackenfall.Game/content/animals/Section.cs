/// <summary>One cross-section of a lofted part: where it sits along the part's z axis, how high its centre is, and its half sizes.</summary>
internal readonly record struct Section(float Z, float Y, float HalfWidth, float HalfHeight);
