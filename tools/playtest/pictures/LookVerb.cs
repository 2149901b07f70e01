/*
 * Turns command-line options into a Shot and has Studio photograph it into the named PNG. Each
 * option is declared together with a small action that copies its value into a Shot, and these
 * wait in a list until the command runs. Read then plays them over a new Shot in the order of
 * declaration. Describe must be called only once on an instance, as it adds to the command and
 * list that the instance holds.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vantrel.Playtest;

/// <summary>Takes one picture, of a <see cref="Shot"/> given on the command line.</summary>
internal sealed class LookVerb : IVerb
{
    private readonly Command command = new("look", "Take a picture of a scene, a template or a model.");
    private readonly List<Action<ParseResult, Shot>> settings = [];

    public Command Describe()
    {
        var file = new Argument<string>("file") { Description = "The PNG file to write." };
        command.Add(file);
        Add<string>("--scene", "A scene's name.", (shot, name) => shot.Scene = name);
        // A repeated option still calls its action once, with all its values: --add a --add b
        // gives the array [a, b].
        Add<string[]>("--add", "A scene to load on top of it; may be repeated.", (shot, names) => shot.Additions = names);
        Add<string>("--template", "A template's path, such as props/crate, shown on a stage.", (shot, path) => shot.Template = path);
        Add<string>("--model", "A model's path, shown on a stage.", (shot, path) => shot.Model = path);
        Add<string>("--variant", "A folder of content/variants.", (shot, name) => shot.Variant = name);
        AddNumbers("--from", "x,y,z", "Where the camera stands; by default the scene's own is used.", (shot, at) =>
            shot.From = new Vector3(at));
        AddNumbers("--to", "x,y,z", "What it looks at.", (shot, at) => shot.To = new Vector3(at));
        AddNumbers("--player", "x,y,z", "Then put the player on the ground below this point.", (shot, at) => shot.Player = new Vector3(at));
        AddNumbers("--facing", "y,p", "Where the player then looks, in degrees; positive pitch looks down.", (shot, angles) =>
            shot.Facing = new Vector2(angles[0], angles[1]));
        Add<float>("--plan", "Look straight down on --to, north up, seeing this many metres from south to north.", (shot, span) =>
            shot.Plan = span);
        Add<float>("--turn", "Degrees to go round a thing on the stage.", (shot, degrees) => shot.Turn = degrees);
        Add<float>("--fov", "The vertical field of view.", (shot, degrees) => shot.FieldOfView = degrees);
        Add<float>("--seconds", "Seconds that the game runs first.", (shot, seconds) => shot.Seconds = seconds);
        Add<bool>("--paused", "Then pause the game.", (shot, isPaused) => shot.Paused = isPaused);
        Add<int>("--weapon", "Then hand the player the weapon of this slot.", (shot, slot) => shot.Weapon = slot);
        Add<Key[]>("--hold", "Then hold this key down; may be repeated.", (shot, keys) => shot.Held = keys);
        Add<float>("--held-seconds", "Seconds that the keys are held before the picture.", (shot, seconds) => shot.HeldSeconds = seconds);
        Add<Key[]>("--press", "Then press this key; may be repeated.", (shot, keys) => shot.Keys = keys);
        Add<string[]>("--click", "Then click the button of this text or style; may be repeated.", (shot, names) => shot.Clicks = names);
        Add<float>("--hour", "The hour on the sky's clock, 0 to 24.", (shot, hour) => shot.Hour = hour);
        Add<bool>("--caves", "Light it as the caves are lit.", (shot, isInCaves) => shot.Caves = isInCaves);
        Add<float>("--flood", "Raise the scene's flood to this height.", (shot, height) => shot.Flood = height);
        Add<int>("--quality", "The quality level, 0 to 5.", (shot, level) => shot.Quality = level);
        AddNumbers("--size", "WxH", "The picture's size.", (shot, size) => (shot.Width, shot.Height) = (Pixels(size[0]), Pixels(size[1])));
        // Read is called inside the work given to Studio.Run, so its ContentException is thrown
        // there and not while the line is parsed.
        command.SetAction(result => Studio.Run(() => Studio.Photograph(Read(result), result.GetValue(file)!)));
        return command;
    }

    /// <summary>
    /// The cast drops the fraction before the clamp, so 1280.7 gives 1280, and 0 gives 1.
    /// </summary>
    private static int Pixels(float count) => Math.Clamp((int)count, 1, 8192);

    private Shot Read(ParseResult result)
    {
        var shot = new Shot();
        settings.ForEach(setting => setting(result, shot));
        return shot is
        {
            Scene: "", Template: "",
            Model: ""
        } ? throw new ContentException("Name a --scene, a --template or a --model.") : shot;
    }

    private Option<T> Add<T>(string name, string description, Action<Shot, T> set)
    {
        var option = new Option<T>(name) { Description = description };
        command.Add(option);
        settings.Add((result, shot) =>
        {
            // An option left out has no result, so its action is skipped and the Shot keeps its
            // own default; without this test, GetValue would overwrite that with null or zero.
            if (result.GetResult(option) is not null)
                set(shot, result.GetValue(option)!);
        });
        return option;
    }

    /// <summary>
    /// The form is both help text and grammar: its second character is the separator, and its parts
    /// set how many numbers are needed. WxH splits at x into two, so 1280x720 gives [1280, 720]. A
    /// new form must therefore begin with a one-character part.
    /// </summary>
    private void AddNumbers(string name, string form, string description, Action<Shot, float[]> set)
    {
        var separator = form[1];
        var option = Add(name, description, set);
        (option.HelpName, option.Arity) = (form, ArgumentArity.ExactlyOne);
        option.CustomParser = (ArgumentResult argument) =>
        {
            // Text that is no number becomes NaN, so the IsFinite test below refuses it along with
            // infinities. The count is tested too, as the actions index their arrays without
            // looking at the length.
            var numbers = argument.Tokens[0].Value.Split(separator).Select(text =>
                float.TryParse(text, out var number) ? number : float.NaN).ToArray();
            if (numbers.Length != form.Split(separator).Length || !numbers.All(float.IsFinite))
                argument.AddError($"{name} is written as {form}.");
            return numbers;
        };
    }
}
