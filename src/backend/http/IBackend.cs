namespace Brevant.Backend;

/// <summary>What a host serves, in-process or on a port.</summary>
public interface IBackend
{
    Task<Answer> HandleAsync(Request request, CancellationToken cancellation);
}
