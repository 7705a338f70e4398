/// <summary>
/// A bird's call as a few repeated notes, each a sweep from <see cref="From"/> to <see cref="To"/> hertz:
/// a pure whistle at <see cref="Harsh"/> 0, a buzzing caw or honk toward 1.
/// </summary>
internal readonly record struct BirdCallRecipe(int Notes, float NoteLength, float Gap, float From, float To, float Harsh);
