namespace Torvik;

public enum ErrorCode
{
    None = 0,
    SOCKET_INVALID_STATE = 256,
    SOCKET_URL_PASE_ERROR = 257,
    SOCKET_CONNECT_TIMEOUT = 258,
    SOCKET_DISCONNECT_DETECTED = 259,
    Others = 65535,
}

/// <summary>A failure as a value: a code, a description and perhaps the exception behind it.</summary>
public readonly struct Error
{
    public static readonly Error none = new(ErrorCode.None);

    /// <param name="description">With "{0}", "{1}" and so on where the parameters go.</param>
    public Error(int code, Exception? exception, string? description, params object?[] parms)
    {
        this.code = code;
        this.exception = exception;
        this.description = parms.Length == 0 ? description ?? "" : string.Format(description ?? "", parms);
    }

    public Error(ErrorCode code, Exception? exception, string? description, params object?[] parms)
        : this((int)code, exception, description, parms) { }

    public Error(int code, string? description, params object?[] parms) : this(code, null, description, parms) { }

    public Error(ErrorCode code, string? description, params object?[] parms) : this((int)code, description, parms) { }

    public Error(int code, Exception? exception) : this(code, exception, exception?.ToString()) { }

    public Error(ErrorCode code, Exception? exception) : this((int)code, exception) { }

    public Error(Exception? exception) : this(ErrorCode.Others, exception) { }

    public Error(int code) : this(code, "") { }

    public Error(ErrorCode code) : this((int)code) { }

    public int code { get; }

    public string description { get; }

    public Exception? exception { get; }

    public static implicit operator Error(Exception? exception) => new(exception);

    /// <summary>The code and the description, as in "258: Connect failed, Timeout".</summary>
    public override string ToString() => $"{code}: {description}";
}
