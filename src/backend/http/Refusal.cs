using System.Net;

namespace Brevant.Backend;

/// <summary>Ends a request with a 4xx answer. The transaction that it is thrown in is rolled back.</summary>
internal sealed class Refusal(HttpStatusCode status, string reason) : Exception(reason)
{
    public HttpStatusCode Status => status;
}
