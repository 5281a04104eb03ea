using Motovex.Services.Startup;

namespace Motovex.Content.Tests.Boot;

/// <summary>A remote configuration whose fetch never comes back, so the start-up can only end by its time-out.</summary>
internal sealed class UnansweredRemoteConfig : IRemoteConfigService
{
    private readonly TaskCompletionSource never = new();

    public FetchInfo Info => FetchInfo.None;

    public Task FetchAsync(TimeSpan cacheExpiration) => never.Task;

    public Task<bool> ActivateAsync() => Task.FromResult(false);

    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
    }

    public bool TryGetDouble(string key, out double value)
    {
        value = 0;
        return false;
    }

    public bool TryGetString(string key, out string value)
    {
        value = "";
        return false;
    }

    public bool TryGetLong(string key, out long value)
    {
        value = 0;
        return false;
    }
}
