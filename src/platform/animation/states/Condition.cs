/*
 * Turns the text of a transition's "when" into tests on parameter indexes, leaving playback only
 * numbers to compare. Read splits the text into alternatives and each alternative into tests, and
 * ReadTest looks each name up in the ParameterTable and checks that the test suits its kind. Holds
 * then runs the tests against one animator's array of values.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantrel.Platform;

/// <summary>Tests of parameters that must all hold.</summary>
internal sealed partial class Condition
{
    private readonly Test[] tests;

    private Condition(Test[] tests, ParameterTable parameters)
    {
        this.tests = tests;
        // Only a test with Above set wants a trigger to be on, so "jump" uses the trigger up and
        // "not jump" does not. Numbers tested with ">" have Above too; the kind check drops them.
        var wantedOn = tests.Where(test => test.Above).Select(test => test.Parameter);
        Triggers = [.. wantedOn.Where(parameter => parameters.KindOf(parameter) == ParameterKind.Trigger)];
    }

    /// <summary>The triggers that it uses up.</summary>
    public int[] Triggers { get; }

    [GeneratedRegex(@"^(?:(?<not>not\s+)?(?<name>\w+)|(?<name>\w+)\s*(?<sign>[<>]=?|[=!]=)\s*(?<value>-?(?:\d+\.?\d*|\.\d+)))$")]
    private static partial Regex TestPattern { get; }

    /// <summary>One condition for each alternative of a "when"; without one, a condition that always holds.</summary>
    public static Condition[] Read(DataNode? when, ParameterTable parameters) => when is null
        ? [new Condition([], parameters)]
        : [.. Split(when.AsText(), " or ").Select(alternative =>
            new Condition([.. Split(alternative, " and ").Select(test => ReadTest(test, when, parameters))], parameters))];

    public bool Holds(float[] values)
    {
        foreach (var test in tests)
        {
            var value = values[test.Parameter];
            if (!(value < test.Value ? test.Below : value > test.Value ? test.Above : test.Equal))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The spaces around the word keep a name such as "order" whole. Read splits at "or" first, so
    /// "a and b or c" means "a and b", or else "c".
    /// </summary>
    private static string[] Split(string text, string word) => text.Split(word, StringSplitOptions.TrimEntries);

    private static Test ReadTest(string text, DataNode line, ParameterTable parameters)
    {
        if (TestPattern.Match(text) is not { Success: true, Groups: var parts })
            throw line.Error($"expected a test such as \"jump\", \"not jump\" or \"speed > 0.5\", found \"{text}\"");
        var (name, sign) = (parts["name"].Value, parts["sign"].Value);
        var index = parameters.IndexOf(name);
        if (index == ParameterTable.None)
            throw line.Error($"unknown parameter \"{name}\"; expected one of: {string.Join(", ", parameters.Names)}");
        var isNumber = parameters.KindOf(index) == ParameterKind.Number;
        if (isNumber != sign.Length > 0)
            throw line.Error(
                $"\"{name}\" is " + (isNumber ? "a number: compare it with one" : "no number: write it alone or after \"not\""));
        // Flags and triggers hold 0 or 1 and are compared with 0: "jump" passes at 1, which is
        // above, and "not jump" at 0, which is equal.
        if (!isNumber)
            return new Test(index, 0f, Below: false, Equal: parts["not"].Success, Above: !parts["not"].Success);
        var value = float.Parse(parts["value"].Value, CultureInfo.InvariantCulture);
        // For example, "speed != 2" sets Below and Above but not Equal, so it passes at 1 and 3
        // and fails at 2.
        return new Test(index, value, Below: sign[0] is '<' or '!', Equal: sign is "<=" or ">=" or "==", Above: sign[0] is '>' or '!');
    }

    /// <summary>Whether it passes with the parameter below, equal to and above a value.</summary>
    private readonly record struct Test(int Parameter, float Value, bool Below, bool Equal, bool Above);
}
