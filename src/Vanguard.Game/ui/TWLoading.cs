using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.ui;

/// <summary>A bar that fills at <see cref="d_time"/> per second, then closes and runs its confirm callbacks once.</summary>
public class TWLoading : TWBoard
{
    /// <summary>The bar (not the backdrop).</summary>
    public new Image? image;
    public float d_time = 0.1f;
    public bool _checkStart;

    // A sum of frame steps lands a hair short of 1; within this it counts as full.
    private const float Full = 1 - 1e-5f;

    public override void Start()
    {
        base.Start();
        _checkStart = true;
        if (image is not null && image) image.fillAmount = 0;
        else Debug.LogError("TW/Loading: the loading board has no bar");
    }

    public override void Update()
    {
        // A bar closed from outside (time-out, RemoveLoading) never runs its callbacks.
        if (IsClosing || !_checkStart || image is null || !image) return;
        var fill = MathF.Min(1, image.fillAmount + d_time * Time.deltaTime);
        if (fill >= Full) fill = 1;
        image.fillAmount = fill;
        if (fill < 1) return;
        _checkStart = false;
        DeleteMe();
        onyes?.Invoke();
    }
}
