namespace Corvale.Game.Core;

/// <summary>A behaviour that reports results to whoever created it, loads tables and records analytics events.</summary>
public abstract class ExtendedMonoBehaviour : ExtendedBehavior
{
    public delegate void EventCallback();

    public delegate void EventCallback_Bool(bool answer);

    public delegate void EventCallback_Int(int number);

    public delegate void EventCallback_String(string text);

    protected EventCallback? Evcallbacks { get; private set; }

    protected EventCallback_Bool? Evcallbacks_Bool { get; private set; }

    protected EventCallback_Int? Evcallbacks_Int { get; private set; }

    protected EventCallback_String? Evcallbacks_String { get; private set; }

    /// <summary>Adds a listener to the list of its kind; by default it takes the place of the earlier ones.</summary>
    public void AddEventCallback(EventCallback callback, bool deleteOld = true) =>
        Evcallbacks = deleteOld ? callback : Evcallbacks + callback;

    public void AddEventCallback(EventCallback_Bool callback, bool deleteOld = true) =>
        Evcallbacks_Bool = deleteOld ? callback : Evcallbacks_Bool + callback;

    public void AddEventCallback(EventCallback_Int callback, bool deleteOld = true) =>
        Evcallbacks_Int = deleteOld ? callback : Evcallbacks_Int + callback;

    public void AddEventCallback(EventCallback_String callback, bool deleteOld = true) =>
        Evcallbacks_String = deleteOld ? callback : Evcallbacks_String + callback;

    public void Delete_Evcallbacks() => Evcallbacks = null;

    public void Delete_Evcallbacks_Bool() => Evcallbacks_Bool = null;

    public void Delete_Evcallbacks_Int() => Evcallbacks_Int = null;

    public void Delete_Evcallbacks_String() => Evcallbacks_String = null;

    public void Delete_ALLEvcallbacks()
    {
        Delete_Evcallbacks();
        Delete_Evcallbacks_Bool();
        Delete_Evcallbacks_Int();
        Delete_Evcallbacks_String();
    }

    /// <summary>The table of this name in the game's language. A skipped header stays as an empty row 0.</summary>
    public string[,] LoadCSV(string name, bool skipHeader) => CSVMethod.CSVLoad(GlobalData.GetCSVResource + name, skipHeader);

    /// <summary>Records an analytics event with one field, or with none if the field's name is empty.</summary>
    public void SetVelkoAnalytics(string eventName, string field, int value) =>
        World.Device.RecordEvent("analytics", eventName, field.Length == 0 ? [] : [(field, value)]);

    /// <summary>Records that a video ad is about to be shown, and remembers where.</summary>
    public void setVelkoABeforMovie(string eventName, string placement, int value)
    {
        GlobalData.Instance.strMovieAdLocation = placement;
        SetVelkoAnalytics(eventName, placement, value);
    }

    /// <summary>Records that a video ad was watched to its end, and that it was the first of the game day if it was.</summary>
    public void setVelkoAnalyticsAfterMovie(string eventName, string placement, int value)
    {
        if (PPManager.instance.GetInt(PPKey.iLoginFlagForVelkoAnalytics) == 0)
        {
            SetVelkoAnalytics("CorvaleMovieAd", "OnceDayMovieShow", 1);
            PPManager.instance.SetInt(PPKey.iLoginFlagForVelkoAnalytics, 1, autosave: true);
        }

        SetVelkoAnalytics(eventName, placement + "ShowFinished", value);
    }

    protected virtual void _OnDestroy() { }

    protected override void OnDestroy()
    {
        Delete_ALLEvcallbacks();
        _OnDestroy();
    }
}
