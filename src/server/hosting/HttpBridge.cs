using System.Net;
using System.Text;

namespace Ketra.Server;

/// <summary>Carries an HTTP request to the backend, once it is open, and its reply back.</summary>
internal sealed class HttpBridge(Task<Backend> opening)
{
    public async Task Serve(HttpContext context)
    {
        var reply = await Answer(context.Request);
        var body = Encoding.UTF8.GetBytes(reply.Body);
        context.Response.StatusCode = reply.Status;
        // The rest of a body that is too large would be read before the next request, so the connection ends here.
        if (reply.Status == StatusCodes.Status413PayloadTooLarge)
            context.Response.Headers.Connection = "close";
        context.Response.ContentLength = body.Length;
        foreach (var (name, value) in reply.Headers)
            context.Response.Headers[name] = value;
        await context.Response.BodyWriter.WriteAsync(body);
    }

    async Task<Reply> Answer(HttpRequest request)
    {
        var backend = await opening;
        byte[]? body;
        try
        {
            body = await ReadBody(request);
        }
        catch (IOException)
        {
            return backend.Refuse(Refusal.Invalid("The body did not arrive whole."));
        }
        if (body is null)
        {
            request.HttpContext.Response.Headers.Connection = "close";
            return backend.Refuse(Refusal.TooSlow());
        }
        return await backend.HandleAsync(
            request.Method,
            request.Path.Value ?? "",
            request.Headers[Backend.TicketHeader],
            body,
            request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None);
    }

    // Stops just past the limit, which is enough for the backend to refuse the body; null when it is too slow. A read
    // that is cancelled this way leaves the reader usable, so the server can still skip the rest of the body.
    static async Task<byte[]?> ReadBody(HttpRequest request)
    {
        using var body = new MemoryStream();
        using var deadline = new CancellationTokenSource(ServerLimits.BodyTime);
        using var _ = deadline.Token.Register(request.BodyReader.CancelPendingRead);
        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            foreach (var segment in read.Buffer)
                body.Write(segment.Span);
            request.BodyReader.AdvanceTo(read.Buffer.End);
            if (read.IsCanceled)
                return null;
            if (read.IsCompleted || body.Length > Backend.MaxBodyBytes)
                return body.ToArray();
        }
    }
}
