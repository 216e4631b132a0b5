namespace Engine.Di;

/// <summary>
/// A factory bound with <see cref="DiContainer.BindFactory{TValue,TFactory}"/>; games derive a named one
/// (<c>class Factory : PlaceholderFactory&lt;Enemy&gt; {}</c>) to inject.
/// </summary>
public class PlaceholderFactory<TValue> : IFactory<TValue>
{
    private DiContainer? _container;

    public TValue Create() => (TValue)FactoryContainer.Of(_container, GetType()).Instantiate(typeof(TValue), ExtraArguments.None);

    [Inject]
    private void SetContainer(DiContainer container) => _container = container;
}
