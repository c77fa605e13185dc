using System.Collections;
using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>Reading numbers out of bit arrays, least significant bit first.</summary>
public static class Extension
{
    public static int GetNumeral(this BitArray array, int startIndex, int bitLength)
    {
        var value = 0;
        for (var i = 0; i < bitLength; i++)
        {
            var index = startIndex + i;
            if (index < array.Length && array[index]) value |= 1 << i;
        }
        return value;
    }

    public static int ToNumeral(this BitArray? array)
    {
        if (array is null)
        {
            Run.Current.Log.Error("array is nothing.");
            return 0;
        }
        if (array.Length > 32)
        {
            Run.Current.Log.Error("must be at most 32 bits long.");
            return 0;
        }
        return array.GetNumeral(0, array.Length);
    }
}

/// <summary>Bounds for a tuning field, shown by the editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float minLimit = minLimit;
    public float maxLimit = maxLimit;
}

/// <summary>Reserved for touch helpers; it holds nothing.</summary>
public sealed class TouchUtil;
