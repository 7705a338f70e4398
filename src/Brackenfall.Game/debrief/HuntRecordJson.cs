/*
 * Turns a hunt into JSON and back for HuntArchive, which calls Write for each kept hunt and Read
 * for each stored one. The two mirror each other by property name, and through the two Points
 * methods by number order, so a change to one needs the same change in the other. Missing or
 * misshapen values come out of Read as FormatException, on which the archive drops its whole list.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

/// <summary>A <see cref="HuntRecord"/> as JSON: points are flat arrays of x, z pairs so a long path stays short.</summary>
internal static class HuntRecordJson
{
    /// <summary>Writes <paramref name="record"/> as one JSON object.</summary>
    public static void Write(Utf8JsonWriter w, HuntRecord record)
    {
        w.WriteStartObject();
        // The sortable format holds whole seconds and no time zone; Read parses exactly this form.
        w.WriteString("when", record.When.ToString("s", CultureInfo.InvariantCulture));
        w.WriteString("ground", record.Ground);
        w.WriteNumber("level", record.Level);
        w.WriteBoolean("won", record.Won);
        // West, south, east, north: Read takes them by position.
        w.WriteStartArray("area");
        w.WriteNumberValue(record.Area.X);
        w.WriteNumberValue(record.Area.Y);
        w.WriteNumberValue(record.Area.Z);
        w.WriteNumberValue(record.Area.W);
        w.WriteEndArray();
        Points(w, "path", record.Path);
        w.WriteStartArray("shots");
        foreach (var shot in record.Shots)
        {
            w.WriteStartObject();
            // Two points make four numbers, from x, from z, to x, to z; Shot insists on exactly
            // that many.
            Points(w, "line", [shot.From, shot.To]);
            w.WriteBoolean("hit", shot.Hit);
            w.WriteNumber("distance", shot.Distance);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("animals");
        foreach (var animal in record.Animals)
        {
            w.WriteStartObject();
            Points(w, "start", [animal.Start]);
            w.WriteBoolean("down", animal.Down);
            Points(w, "flight", animal.Flight);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>The record <paramref name="e"/> holds.</summary>
    /// <exception cref="FormatException">A value is missing or of the wrong kind.</exception>
    public static HuntRecord Read(JsonElement e)
    {
        try
        {
            var area = Floats(e.GetProperty("area"));
            if (area.Length != 4)
            {
                throw new FormatException("the ground's bounds need four numbers");
            }

            // A null date becomes an empty string, which ParseExact rejects, while a null ground
            // is accepted as an empty name. The spreads run Shot and Animal here, inside the try,
            // so their errors are converted too.
            return new HuntRecord(
                DateTime.ParseExact(e.GetProperty("when").GetString() ?? "", "s", CultureInfo.InvariantCulture),
                e.GetProperty("ground").GetString() ?? "",
                e.GetProperty("level").GetInt32(),
                e.GetProperty("won").GetBoolean(),
                new Vector4(area[0], area[1], area[2], area[3]),
                Points(e.GetProperty("path")),
                [.. e.GetProperty("shots").EnumerateArray().Select(Shot)],
                [.. e.GetProperty("animals").EnumerateArray().Select(Animal)]);
        }
        catch (Exception x) when (x is InvalidOperationException or KeyNotFoundException)
        {
            // JsonElement reports a wrong kind or a missing property with these two types; the
            // original stays as the inner exception.
            throw new FormatException(x.Message, x);
        }
    }

    private static ShotLine Shot(JsonElement e)
    {
        var line = Points(e.GetProperty("line"));
        if (line.Length != 2)
        {
            throw new FormatException("a shot needs two ends");
        }

        return new ShotLine(line[0], line[1], e.GetProperty("hit").GetBoolean(), e.GetProperty("distance").GetSingle());
    }

    /// <summary>
    /// An empty flight is valid and means the animal was never alarmed; only the start has a fixed
    /// count.
    /// </summary>
    private static AnimalTrack Animal(JsonElement e)
    {
        var start = Points(e.GetProperty("start"));
        if (start.Length != 1)
        {
            throw new FormatException("an animal needs one starting point");
        }

        return new AnimalTrack(start[0], e.GetProperty("down").GetBoolean(), Points(e.GetProperty("flight")));
    }

    private static void Points(Utf8JsonWriter w, string name, ReadOnlySpan<Vector2> points)
    {
        w.WriteStartArray(name);
        foreach (var p in points)
        {
            // The writer throws on NaN or infinity, so coordinates must be finite.
            w.WriteNumberValue(p.X);
            w.WriteNumberValue(p.Y);
        }

        w.WriteEndArray();
    }

    private static Vector2[] Points(JsonElement e)
    {
        var numbers = Floats(e);
        // An odd count would leave an x without its z.
        if (numbers.Length % 2 != 0)
        {
            throw new FormatException("points come in x, z pairs");
        }

        var points = new Vector2[numbers.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Numbers 1, 2, 3, 4 give the points (1, 2) and (3, 4); the ground's z sits in the
            // vector's Y.
            points[i] = new Vector2(numbers[2 * i], numbers[(2 * i) + 1]);
        }

        return points;
    }

    /// <summary>
    /// Throws InvalidOperationException when the element is not an array or an item is not a
    /// number, which Read converts.
    /// </summary>
    private static float[] Floats(JsonElement e) => [.. e.EnumerateArray().Select(static n => n.GetSingle())];
}
