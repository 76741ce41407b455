using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.WebUtilities;

namespace Tumblewick.Server.Http;

/// <summary>Plain-text answers for what no endpoint handles: unknown paths, wrong methods, faults.</summary>
internal static class ErrorAnswers
{
    public static void Use(WebApplication app)
    {
        app.UseExceptionHandler(new ExceptionHandlerOptions
        {
            ExceptionHandler = AnswerFault,
            // the platform's own line carries the full stack trace every time; ours is one line
            SuppressDiagnosticsCallback = _ => true,
        });
        app.UseStatusCodePages(context =>
        {
            var response = context.HttpContext.Response;
            var reason = ReasonPhrases.GetReasonPhrase(response.StatusCode).ToLowerInvariant();
            return PlainText.WriteErrorAsync(response, response.StatusCode, reason);
        });
    }

    private static Task AnswerFault(HttpContext context)
    {
        var fault = context.Features.Get<IExceptionHandlerFeature>();
        if (fault is not null)
        {
            context.RequestServices.GetRequiredService<ServerLog>().RequestFailed(fault.Error, fault.Path);
        }
        // The client gets this fixed text; the exception's details go only to the log.
        return PlainText.WriteErrorAsync(context.Response, StatusCodes.Status500InternalServerError, "server error");
    }
}
