namespace Vanguard.Game.menus;

/// <summary>
/// A horizontal row of equally wide pages that the player swipes; on release it glides to a whole
/// page, and a tap is reported to the receiver as a click.
/// </summary>
public class NewUIPage : PagedView<NewUIPage>
{
    /// <summary>Speed and tolerance factor of the glide and of the turn test.</summary>
    public float SCALE_SPEED = 1;

    protected override float GlideSpeed => 300 * SCALE_SPEED;
    protected override float SnapDistance => 5 * SCALE_SPEED;
    protected override float TurnFactor => 2.7f * SCALE_SPEED;

    public override void Awake()
    {
        Lay();
        SetPageForceHard(0);
    }

    public override void SetPage(int page, int ischange)
    {
        base.SetPage(page, ischange);
        Slide();
    }
}
