using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.Sandbox;

/// <summary>Drives the sandbox card: fills grow in real time while the toggle is on, texts follow every frame.</summary>
public sealed class SandboxPanelAnimator : Behaviour
{
    public Image? bar;
    public (Image fill, Text label)? ring;
    public Toggle? auto;
    public Slider? speed;
    public Text? speedLabel;

    private float amount;

    protected override void Update()
    {
        var rate = speed?.value ?? 0.25f;
        if (auto?.isOn ?? true) amount = (amount + Time.unscaledDeltaTime * rate) % 1f;
        if (TouchInput.GetButton("Jump")) amount = 1f;
        if (bar != null) bar.fillAmount = amount;
        if (ring is { } r)
        {
            r.fill.fillAmount = amount;
            r.label.text = $"{(int)(amount * 100)}%";
        }
        if (speedLabel != null) speedLabel.text = $"Fill speed {rate:0.00}";
    }
}
