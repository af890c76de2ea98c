namespace Corvale.Game.Stages;

/// <summary>Kiriko's first delivery: the ash hand in its bucket turns back into a mitten on the seat.</summary>
public sealed class SS7 : StageBase
{
    private const string Empty = "bucketEmpty";
    private const string Hand = "bucket";
    private const string Wilted = "bucketWilted";
    private const string Ash = "bucketAsh";
    private const string Mitten = "bucketMitten";
    private const string Pair = "mittensOnSeat";

    // The old woman from the pass, on the seat across the aisle from the moment she sits down; then with the pair on.
    private const string Carriage = "bg_train_night_bucket";
    private const string OldWoman = "bg_train_hanten";
    private const string MittensOn = "bg_train_hantenmittens";
    private const string AtTheDoor = "bg_train_hantenatdoor";

    private bool seated;
    private bool mittensOn;

    // At the foot of the pass it snows; pulling away, she waves the pair from the snow.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg.StartsWith("bg_train_night", StringComparison.Ordinal))
        {
            Show("snowOutside");
        }

        ShowIn("bg_train_night", "mittensWaving");
        if (seated)
        {
            ShowIn(Carriage, OldWoman);
        }

        if (mittensOn)
        {
            ShowIn(Carriage, MittensOn);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            // Ruri's sweet potato, which the hand will not let go of.
            case "CustomizeFunc04": Hide(Empty); Show(Hand); break;
            // Not known, the fingers wilt and let the sweet potato drop.
            case "CustomizeFunc00": Hide(Hand); Show(Wilted); break;
            // Known, the ash falls away from the red beneath.
            case "CustomizeFunc01": Hide(Wilted); Show(Ash, Mitten); break;
            case "CustomizeFunc02": Hide(Mitten); Show(Pair); break;
            // She puts them on.
            case "CustomizeFunc03": Hide(Pair); Show(MittensOn); mittensOn = true; break;
            // The far door opens on her already standing in the snow; she comes in and sits down.
            case "CustomizeFunc06": Show(AtTheDoor); break;
            case "CustomizeFunc05": Hide(AtTheDoor); Show(OldWoman); seated = true; break;
        }
    }
}
