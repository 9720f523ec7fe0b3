namespace Salon.Game.Services;

/// <summary>Whole numbers from 0 to 9999 written out in English words, as a grown-up reads them aloud.</summary>
public static class NumberWords
{
    private static readonly string[] Small =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>
    /// "seven thousand three hundred and forty-six": the thousands, then the rest, which <paramref name="breakAfterThousands"/>
    /// puts on a line of its own.
    /// </summary>
    public static string Of(int number, bool breakAfterThousands = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 9999);
        if (number < 1000) return BelowThousand(number);
        var thousands = $"{Small[number / 1000]} thousand";
        var rest = number % 1000;
        if (rest == 0) return thousands;
        var tail = rest < 100 ? $"and {BelowHundred(rest)}" : BelowThousand(rest);
        return thousands + (breakAfterThousands ? "\n" : " ") + tail;
    }

    private static string BelowThousand(int number)
    {
        if (number < 100) return BelowHundred(number);
        var hundreds = $"{Small[number / 100]} hundred";
        return number % 100 == 0 ? hundreds : $"{hundreds} and {BelowHundred(number % 100)}";
    }

    private static string BelowHundred(int number)
    {
        if (number < 20) return Small[number];
        var ones = number % 10;
        return ones == 0 ? Tens[number / 10] : $"{Tens[number / 10]}-{Small[ones]}";
    }
}
