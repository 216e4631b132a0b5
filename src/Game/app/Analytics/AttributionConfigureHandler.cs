/*
 * Owns the start-up of the attribution client and passes its callbacks on to an optional listener.
 * Instance builds the scene object, fills the handler's fields and runs Initialize, which wires
 * the client, starts it and only then raises IsConfigured. Broadcasters wait for that flag before
 * they send through Client.
 */
using Engine.Scenes;
using R3;

namespace Game.App.Analytics;

/// <summary>Configures and starts the attribution client, on an object that lives for the process.</summary>
public sealed class AttributionConfigureHandler : Component, IAttributionConversionDataReceiver
{
    public const string ObjectName = "AttributionConfigurator";

    private readonly ReactiveProperty<bool> _isConfigured = new(false);
    private AttributionClient _client = null!;
    private AttributionConfig _config;
    private IAttributionListener? _listener;

    public ReadOnlyReactiveProperty<bool> IsConfigured => _isConfigured;

    public static AttributionConfigureHandler Instance(AttributionConfig config, AttributionClient client)
    {
        var configurator = new SceneObject(ObjectName);
        SceneObject.DontDestroyOnLoad(configurator);
        // The component is created without arguments, so its fields are filled here and must all
        // be set before Initialize reads them.
        var handler = configurator.AddComponent<AttributionConfigureHandler>();
        handler._client = client;
        handler._config = config;
        handler._listener = config.AttributionListener;
        handler.Initialize();
        return handler;
    }

    public AttributionClient Client => _client;

    public void Initialize()
    {
        // InitSDK comes first because starting the client raises RequestResponse and reports
        // conversion data at once; the handlers and receiver must already be attached.
        InitSDK(_config);
        StartSDK();
        // Set last, since subscribers run synchronously and may send events straight away.
        _isConfigured.Value = true;
    }

    public void InitSDK(AttributionConfig config)
    {
        // Each call subscribes again, so a second one would make the listener hear every response
        // twice.
        _client.RequestResponse += OnRequestResponse;
        _client.InAppResponse += OnInAppResponse;
        _client.IsDebug = config.IsDebug;
        // Without GetConversionData the client gets no receiver, and its start then reports no
        // conversion failure.
        _client.Initialize(config.DevKey, config.AppId, config.GetConversionData ? this : null);
        _listener?.OnSDKInitialized();
    }

    public void StartSDK()
    {
        _client.Start();
        _listener?.OnSDKStarted();
    }

    public void OnConversionDataSuccess(string conversionData)
    {
        AttributionClient.WriteLog("didReceiveConversionData", conversionData);
        // Text that is JSON null gives an empty dictionary; malformed JSON throws before the
        // listener is told.
        var data = AttributionClient.ParseDictionary(conversionData);
        _listener?.OnConversionDataSuccess(conversionData, data);
    }

    public void OnConversionDataFail(string error)
    {
        AttributionClient.WriteLog("didReceiveConversionDataWithError", error);
        _listener?.OnConversionDataFail(error);
    }

    public void OnAppOpenAttribution(string attributionData)
    {
        AttributionClient.WriteLog("onAppOpenAttribution", attributionData);
        var data = AttributionClient.ParseDictionary(attributionData);
        _listener?.OnAppOpenAttribution(attributionData, data);
    }

    public void OnAppOpenAttributionFailure(string error)
    {
        AttributionClient.WriteLog("onAppOpenAttributionFailure", error);
        _listener?.OnAppOpenAttributionFailure(error);
    }

    private void OnRequestResponse(object? sender, EventArgs eventArgs) => _listener?.OnRequestResponse(sender, eventArgs);

    private void OnInAppResponse(object? sender, EventArgs eventArgs) => _listener?.OnInAppResponse(sender, eventArgs);
}
