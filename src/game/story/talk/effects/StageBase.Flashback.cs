namespace Corvale.Game.Story;

// Flashbacks and earthquakes. Their words only announce them: they begin and end while the next fade covers the screen.
public abstract partial class StageBase
{
    private string KaisouCommond = "";
    private string JisinCommond = "";
    private bool earthIsQuaking;

    // The old-film overlay, and whether it is to come or to go.
    private Node? goKaisouEffect;
    private bool bkaisouAsyuStartFlg;
    private bool bKaisouAsyuEndFlg;

    /// <summary>Has <see cref="chkKaisou"/> take the old-film overlay away.</summary>
    public bool bKaisouEndFlg { get; set; }

    /// <summary>Begins a flashback at once for "sk", and ends it for "ek".</summary>
    public void SetKaisou(string word)
    {
        if (word is "sk" or "ek")
        {
            KaisouView_1(word == "sk");
        }

        KaisouCommond = "";
    }

    /// <summary>Begins an earthquake at once for "z", and ends it for "ze".</summary>
    public void SetJisin(string word)
    {
        if (word is "z" or "ze")
        {
            JisinView_1(word == "z");
        }

        JisinCommond = "";
    }

    public void KaisouView_1(bool on) => Lens.SepiaToneEnable = on;

    public void JisinView_1(bool on)
    {
        earthIsQuaking = on;
        if (on)
        {
            startQuake(0.01f, 9999);
        }
        else
        {
            stopQuake();
        }
    }

    /// <summary>Puts the old-film overlay up or takes it away, as the words "swk" and "ewk" have asked.</summary>
    public void chkKaisou()
    {
        if (bKaisouAsyuEndFlg)
        {
            Destroy_goKaisouEffect();
            bKaisouAsyuEndFlg = false;
        }
        else if (bkaisouAsyuStartFlg)
        {
            setKaisouAsyuStart();
            bkaisouAsyuStartFlg = false;
        }
        else if (bKaisouEndFlg)
        {
            Destroy_goKaisouEffect();
            bKaisouEndFlg = false;
        }
    }

    public void setKaisouAsyuStart()
    {
        Destroy_goKaisouEffect();
        goKaisouEffect = World.Spawn("Effect/OldfilmEffectGameAsyu", GC_GameManager.goBottomObj);
    }

    public void Destroy_goKaisouEffect()
    {
        goKaisouEffect?.Destroy();
        goKaisouEffect = null;
    }

    /// <summary>Lets the word of the coming row take effect in the fade that leads to it.</summary>
    private void AnnounceSceneWord(string word)
    {
        if ((word is "sk" or "ek" && KaisouCommond.Length == 0) || (word is "z" or "ze" && JisinCommond.Length == 0))
        {
            setEffect(word);
        }
    }

    // A word that the last fade has just carried out must not stay pending, or it would shut out the one that ends it.
    private void AnnounceFlashback(bool on) => KaisouCommond = on == Lens.SepiaToneEnable ? "" : on ? "sk" : "ek";

    private void AnnounceEarthquake(bool on) => JisinCommond = on == earthIsQuaking ? "" : on ? "z" : "ze";

    private void ResumeEarthquake()
    {
        if (earthIsQuaking)
        {
            JisinView_1(true);
        }
    }
}
