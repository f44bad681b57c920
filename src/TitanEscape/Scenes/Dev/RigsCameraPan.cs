using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using EngineInput = TitanEscape.Engine.Input.Input;

namespace TitanEscape.Scenes.Dev;

/// <summary>Pans the rigs scene's camera along the clip columns and names the clip in the middle.</summary>
public sealed class RigsCameraPan : Behaviour
{
    public string[] Columns = [];
    public float Spacing = 2.2f;
    public Text? Label;
    public float Speed = 1.6f;

    private float _x;
    private float _direction = 1f;
    private int _shown = -1;

    protected override void Update()
    {
        float end = (Columns.Length - 1) * Spacing;
        float manual = EngineInput.GetAxisRaw("Horizontal");
        if (manual != 0f) _direction = MathF.Sign(manual);
        else if (_x >= end) _direction = -1f;
        else if (_x <= 0f) _direction = 1f;
        _x = Math.Clamp(_x + _direction * Speed * (manual != 0f ? 3f : 1f) * Time.UnscaledDeltaTime, 0f, end);

        // The figures face -Z, so the camera stands in front of the first row looking down the rows.
        Transform.Position = new Vector3(_x, 4.5f, -9f);
        Transform.LookAt(new Vector3(_x, 1.5f, 4f));

        int column = Math.Clamp((int)MathF.Round(_x / Spacing), 0, Math.Max(Columns.Length - 1, 0));
        if (column == _shown || Label is null || Columns.Length == 0) return;
        _shown = column;
        Label.Value = $"{Columns[column]}   ({column + 1} of {Columns.Length})";
    }
}
