namespace Brackenfall.Tests.State;

/// <summary>Stores and reads preference values of any kind, for tests that go over many kinds at once.</summary>
internal static class PreferenceValues
{
    public static void Store(string key, object value)
    {
        switch (value)
        {
            case int i:
                PreferenceFile.SetInt(key, i);
                break;
            case float f:
                PreferenceFile.SetFloat(key, f);
                break;
            case bool b:
                PreferenceFile.SetBool(key, b);
                break;
            default:
                PreferenceFile.SetString(key, (string)value);
                break;
        }
    }

    public static object Read(string key, object fallback) => fallback switch
    {
        int i => PreferenceFile.GetInt(key, i),
        float f => PreferenceFile.GetFloat(key, f),
        bool b => PreferenceFile.GetBool(key, b),
        _ => PreferenceFile.GetString(key, (string)fallback),
    };

    // A fallback of the same kind that no stored value equals, so a read that fell back shows.
    public static object OtherThan(object value) => value switch
    {
        int i => unchecked(i + 1),
        float => float.NaN,
        bool b => !b,
        _ => (string)value + "?",
    };

    public static void AssertSameValue(object expected, object actual)
    {
        if (expected is float f && actual is float g)
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(g));
        }
        else
        {
            Assert.Equal(expected, actual);
        }
    }

    public static float RandomFiniteFloat(Random random)
    {
        while (true)
        {
            var f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            if (float.IsFinite(f))
            {
                return f;
            }
        }
    }
}
