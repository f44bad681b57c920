using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.UI;

/// <summary>
/// A hint that names keys: its text is a template where <c>{Action}</c> stands for the key of that action
/// (<see cref="GameActions"/>) on the device the player used last, and <c>{Move}</c> for the movement keys ("WASD /
/// Arrows", or "Left stick"). It is written again whenever a binding or the device changes.
/// </summary>
public sealed class BindingText : Behaviour
{
    public const string MoveToken = "Move";

    /// <summary>The template, e.g. "Stamina  [{Fly}]".</summary>
    public string Template = "";

    /// <summary>The text written (this object's own when not set).</summary>
    public Text? Target;

    private int _bindings = -1;
    private InputDevice _device;
    private string _template = "";

    /// <summary>Makes <paramref name="text"/> follow <paramref name="template"/> (a text with no token is just set).</summary>
    public static Text Bind(Text text, string template)
    {
        ArgumentNullException.ThrowIfNull(text);
        var binding = text.GameObject.GetComponent<BindingText>();
        // A plain text needs no binding, unless the text has one already: it then follows the new template.
        if (binding is null && !template.Contains('{'))
        {
            text.Value = template;
            return text;
        }
        binding ??= text.GameObject.AddComponent<BindingText>();
        binding.Template = template;
        binding.Target = text;
        binding.Refresh(force: true);
        return text;
    }

    protected override void Update() => Refresh(force: false);

    private void Refresh(bool force)
    {
        var input = GameEngine.Require().Input;
        if (!force && input.BindingsVersion == _bindings && input.LastDevice == _device && _template == Template) return;
        (_bindings, _device, _template) = (input.BindingsVersion, input.LastDevice, Template);
        var target = Target ?? GetComponent<Text>();
        if (target is not null) target.Value = Expand(Template, input, input.LastDevice);
    }

    /// <summary>The template with its tokens replaced for <paramref name="device"/>.</summary>
    public static string Expand(string template, InputState input, InputDevice device)
    {
        var result = new System.Text.StringBuilder(template.Length + 16);
        int i = 0;
        while (i < template.Length)
        {
            int open = template.IndexOf('{', i);
            int close = open < 0 ? -1 : template.IndexOf('}', open + 1);
            if (close < 0) { result.Append(template, i, template.Length - i); break; }
            result.Append(template, i, open - i);
            var token = template[(open + 1)..close];
            result.Append(token == MoveToken ? MoveKeys(input, device) : KeyOf(input, token, device));
            i = close + 1;
        }
        return result.ToString();
    }

    /// <summary>The short name of an action's first key on a device ("—" when it has none there).</summary>
    public static string KeyOf(InputState input, string action, InputDevice device)
    {
        var keys = input.KeysOf(action, device);
        return keys.Count > 0 ? KeyLabels.Short(keys[0]) : "—";
    }

    private static string MoveKeys(InputState input, InputDevice device)
    {
        if (device == InputDevice.Gamepad) return "Left stick";
        string[] keys = [.. new[] { GameActions.MoveForward, GameActions.TurnLeft, GameActions.MoveBack, GameActions.TurnRight }.Select(a => KeyOf(input, a, device))];
        var joined = keys.All(k => k.Length == 1) ? string.Concat(keys) : string.Join("/", keys);
        return joined + " / Arrows";
    }
}
