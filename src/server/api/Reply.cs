/*
 * Builds the status, headers and text of an answer. Text and Json both end in Make, which sets the
 * same headers for all; Data and Error wrap their content in an object and pass through Json.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>The backend's answer to one request.</summary>
public sealed record Reply(int Status, IReadOnlyDictionary<string, string> Headers, string Body)
{
    // The default escaping is meant for web pages; it would spell every quote of a profile with six characters.
    static readonly JsonSerializerOptions PlainEscaping = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    internal static Reply Text(string text, DateTimeOffset now) => Make(200, "text/plain", text, now);

    internal static Reply Json(JsonObject json, DateTimeOffset now, int status = 200) =>
        Make(status, "application/json", json.ToJsonString(PlainEscaping), now);

    /// <summary>
    /// The object must not already belong to another JSON node, since a node can have only one
    /// parent.
    /// </summary>
    internal static Reply Data(JsonObject data, DateTimeOffset now) => Json(new() { ["data"] = data }, now);

    /// <summary>
    /// The refusal's status becomes the HTTP status and its code goes into the body: an unknown
    /// account gives 400 with errorCode 1001.
    /// </summary>
    internal static Reply Error(Refusal refusal, DateTimeOffset now) =>
        Json(
            new() { ["error"] = refusal.Name, ["errorCode"] = refusal.Code, ["errorMessage"] = refusal.Message },
            now,
            refusal.Status);

    static Reply Make(int status, string mediaType, string body, DateTimeOffset now) =>
        new(
            status,
            new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
            {
                ["Content-Type"] = mediaType + "; charset=utf-8",
                ["Date"] = now.ToString("R", CultureInfo.InvariantCulture),
            },
            body);
}
