using System.Net;
using System.Text;

namespace Ketra.Server;

/// <summary>Carries an HTTP request to the backend and its reply back.</summary>
internal sealed class HttpBridge(Backend backend)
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
        byte[] body;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        deadline.CancelAfter(ServerLimits.BodyTime);
        try
        {
            body = await ReadBody(request, deadline.Token);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            request.HttpContext.Response.Headers.Connection = "close";
            return backend.Refuse(failure is IOException
                ? Refusal.Invalid("The body did not arrive whole.")
                : Refusal.TooSlow());
        }
        return await backend.HandleAsync(
            request.Method,
            request.Path.Value ?? "",
            request.Headers[Backend.TicketHeader],
            body,
            request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None);
    }

    // Stops just past the limit, which is enough for the backend to refuse the body.
    static async Task<byte[]> ReadBody(HttpRequest request, CancellationToken deadline)
    {
        using var body = new MemoryStream();
        while (true)
        {
            var read = await request.BodyReader.ReadAsync(deadline);
            foreach (var segment in read.Buffer)
                body.Write(segment.Span);
            request.BodyReader.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted || body.Length > Backend.MaxBodyBytes)
                return body.ToArray();
        }
    }
}
