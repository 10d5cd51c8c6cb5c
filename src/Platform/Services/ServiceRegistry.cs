namespace Tormhaven.Platform;

/// <summary>The services of one scene (preferences, device, audio, localization, backend...), one instance per type.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service was set up for this scene.");
}
