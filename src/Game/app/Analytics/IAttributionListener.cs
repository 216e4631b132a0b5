namespace Game.App.Analytics;

/// <summary>Optional hook of the host application into the attribution client; the game sets none.</summary>
public interface IAttributionListener
{
    void OnSDKInitialized();

    void OnSDKStarted();

    void OnInAppResponse(object? sender, EventArgs eventArgs);

    void OnRequestResponse(object? sender, EventArgs eventArgs);

    void OnConversionDataSuccess(string conversionData, Dictionary<string, object?> conversionDataDictionary);

    void OnAppOpenAttributionFailure(string error);

    void OnAppOpenAttribution(string attributionData, Dictionary<string, object?> attributionDataDictionary);

    void OnConversionDataFail(string error);
}
