namespace Engine.Di;

/// <summary>A bound factory whose argument goes to the new value's constructor (or injected members) by type.</summary>
public class PlaceholderFactory<TArg, TValue> : IFactory<TArg, TValue>
{
    private DiContainer? _container;

    public TValue Create(TArg arg) =>
        (TValue)FactoryContainer.Of(_container, GetType()).Instantiate(typeof(TValue), ExtraArguments.FromTyped((typeof(TArg), arg)));

    [Inject]
    private void SetContainer(DiContainer container) => _container = container;
}
