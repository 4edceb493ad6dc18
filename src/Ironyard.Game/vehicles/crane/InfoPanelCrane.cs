using System.Globalization;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// The crane operator's panel: a slewing dial, a telescoping bar, a luffing bar, their read-outs, the
/// mode letter and two icons. It keeps counters of its own that the crane steps as it moves (it never
/// reads the crane's pose) and says when all three read-outs show "0", the pose the hook stows in.
/// Positions are panel coordinates: reference units from the screen's bottom left, y up.
/// </summary>
public sealed class InfoPanelCrane : Behaviour
{
    public const float Pos1Min = 113.6892f;
    public const float Pos1Max = 208.3227f;
    public const float Pos1Y = 39.8f;
    public const float Pos2Min = 23.9f;
    public const float Pos2Max = 87.3f;
    public const float Pos2X = 270.78f;
    public const int Meter1Max = 1670;
    public const int Meter2Max = 1720;

    public static readonly Color ZeroColor = new(0, 1, 2f / 255f, 1);

    public Image? panelCraneIm;
    public Image? panelCraneRot;
    public Image? panelArrowPos1;
    public Image? panelArrowPos2;
    public Image? panelCraneImage;
    public Image? panelCraneBot;
    public float rotZ;
    public float speesRotation;
    public Label? textRotation;
    public Label? textPosition1;
    public int meterArrowPos1;
    public float arrowPos1;
    public float speesArrowPos1;
    public Label? textPosition2;
    public int meterArrowPos2;
    public float arrowPos2;
    public float speesArrowPos2;
    public bool OnOffHoohIndicator_Bool;
    public bool panelCrane_Script = true;
    public bool IconPanelPrane_Bool = true;
    public Label? textStartCrane;
    public bool startCraneText_Bool = true;

    protected override void OnUpdate() => OnOffHoohIndicator();

    /// <summary>Turns the dial to the slewing counter; it shows the zero colour within about a degree of a whole turn.</summary>
    public void IndicatorCraneRot()
    {
        if (panelCraneRot == null) return;
        panelCraneRot.Transform.Rotation = Mathx.Euler(0, 0, rotZ);
        float q = panelCraneRot.Transform.Rotation.Z;
        panelCraneRot.Color = q >= 0.01f || q <= -0.01f ? Color.White : ZeroColor;
        SetText(textRotation, (int)rotZ);
    }

    /// <summary>Places the telescoping bar, then limits its counter (so a passing step is drawn unlimited).</summary>
    public void IndicatorCranePos1()
    {
        if (panelArrowPos1 != null) PanelSpace.Place(panelArrowPos1, new Vector2(arrowPos1, Pos1Y));
        arrowPos1 = Mathx.Clamp(arrowPos1, Pos1Min, Pos1Max);
        SetText(textPosition1, meterArrowPos1);
    }

    public void IndicatorCranePos2()
    {
        if (panelArrowPos2 != null) PanelSpace.Place(panelArrowPos2, new Vector2(Pos2X, arrowPos2));
        arrowPos2 = Mathx.Clamp(arrowPos2, Pos2Min, Pos2Max);
        SetText(textPosition2, meterArrowPos2);
    }

    /// <summary>Brings both boom counters into range and shows a counter at 0 in the zero colour.</summary>
    public void InMeter()
    {
        meterArrowPos1 = Mathx.Clamp(meterArrowPos1, 0, Meter1Max);
        meterArrowPos2 = Mathx.Clamp(meterArrowPos2, 0, Meter2Max);
        if (panelArrowPos1 != null) panelArrowPos1.Color = meterArrowPos1 == 0 ? ZeroColor : Color.White;
        if (panelArrowPos2 != null) panelArrowPos2.Color = meterArrowPos2 == 0 ? ZeroColor : Color.White;
    }

    /// <summary>The zero pose as the read-outs show it: the texts, not the counters.</summary>
    public void OnOffHoohIndicator() =>
        OnOffHoohIndicator_Bool = Reads0(textRotation) && Reads0(textPosition1) && Reads0(textPosition2);

    /// <summary>Shows the panel on the first call, hides it on the next, and so on.</summary>
    public void PanelCrane()
    {
        bool show = panelCrane_Script;
        Show(panelCraneIm, show);
        Show(panelCraneRot, show);
        Show(panelArrowPos1, show);
        Show(panelArrowPos2, show);
        Show(textRotation, show);
        Show(textPosition1, show);
        Show(textPosition2, show);
        Show(textStartCrane, show);
        panelCrane_Script = !show;
    }

    public void IconPanelCrane()
    {
        bool show = IconPanelPrane_Bool;
        Show(panelCraneImage, show);
        Show(panelCraneBot, show);
        IconPanelPrane_Bool = !show;
    }

    /// <summary>Writes "D" and "P" in turn, whatever the crane mode is.</summary>
    public void StartCraneText()
    {
        if (textStartCrane != null) textStartCrane.Text = startCraneText_Bool ? "D" : "P";
        startCraneText_Bool = !startCraneText_Bool;
    }

    private static bool Reads0(Label? label) => label != null && label.Chars.SequenceEqual("0");

    // Counters change every frame the crane moves and run past any table of texts (the slew goes round
    // and round): each is written into its label's own buffer.
    private static void SetText(Label? label, int value)
    {
        if (label == null) return;
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int n, provider: CultureInfo.InvariantCulture);
        label.SetText(digits[..n]);
    }

    private static void Show(UiGraphic? graphic, bool show) => graphic?.SceneObject.SetActive(show);
}
