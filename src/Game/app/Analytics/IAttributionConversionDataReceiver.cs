namespace Game.App.Analytics;

/// <summary>What the attribution client reports about the install's conversion data.</summary>
public interface IAttributionConversionDataReceiver
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}
