/*
 * Checks two request headers against the configured id and key, then stores the body's text and
 * trims the table in one transaction, so the new report and the deletion take effect together.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Brevant.Backend;

/// <summary>Takes crash reports and keeps the newest of them, each as it was sent.</summary>
internal sealed class CrashReports(Database database, BackendOptions options)
{
    private const int ReportsKept = 1000;

    public Answer Store(Request request)
    {
        if (!Shows(request, "X-Parse-Application-Id", options.CrashReportAppId)
            || !Shows(request, "X-Parse-REST-API-Key", options.CrashReportApiKey))
        {
            throw new Refusal(Unauthorized, "The application id or the API key is wrong.");
        }

        string report = Encoding.UTF8.GetString(request.Body);
        // The result is dropped: this only refuses a body without a usable ExceptionLog, and the
        // full text is what gets stored.
        Fields.FromJson(report).Text("ExceptionLog", Request.LargestBody, shortest: 1);
        return database.Write(sql =>
        {
            long? id = sql.FindNumber($"INSERT INTO crash_reports (received, report) VALUES (datetime(), {report}) RETURNING id");
            // Ids rise by one, so after id 1500 the rows up to 500 go and 501 to 1500 stay.
            sql.Execute($"DELETE FROM crash_reports WHERE id <= {id - ReportsKept}");
            return Answer.Json(new JsonObject { ["id"] = id }) with { Status = Created };
        });
    }

    private static bool Shows(Request request, string header, string expected) =>
        request.Header(header) is { } shown
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(shown), Encoding.UTF8.GetBytes(expected));
}
