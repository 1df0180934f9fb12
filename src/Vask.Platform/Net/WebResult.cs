namespace Vask.Platform.Net;

/// <summary>
/// The outcome of one web request, as the game sees it: either the answer text, or a short error.
/// A non-2xx answer is an error that still carries its status and body.
/// </summary>
public sealed class WebResult
{
    private WebResult(bool isError, string error, string text, int statusCode)
    {
        IsError = isError;
        Error = error;
        Text = text;
        StatusCode = statusCode;
    }

    /// <summary>True when no 2xx answer arrived.</summary>
    public bool IsError { get; }

    /// <summary>A short message when <see cref="IsError"/>; otherwise "".</summary>
    public string Error { get; }

    /// <summary>The answer body as text ("" when nothing was received).</summary>
    public string Text { get; }

    /// <summary>The HTTP status, or 0 when no answer arrived at all.</summary>
    public int StatusCode { get; }

    internal static WebResult Success(int statusCode, string text) => new(false, "", text, statusCode);

    internal static WebResult Failure(string error, int statusCode = 0, string text = "") =>
        new(true, error, text, statusCode);

    public override string ToString() =>
        IsError ? $"error ({StatusCode}): {Error}" : $"ok ({StatusCode}): {Text.Length} chars";
}
