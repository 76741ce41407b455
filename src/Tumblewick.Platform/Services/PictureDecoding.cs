using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Platform.Services;

/// <summary>Turns downloaded bytes into a <see cref="Picture"/>, off the frame; a host without one fails every decode.</summary>
public interface IPictureDecoder
{
    PictureRequest Decode(byte[] bytes);
}

/// <summary>
/// A decode in flight. A routine can <c>yield return</c> it; when <see cref="IsDone"/> is true,
/// <see cref="Picture"/> is set on success and <see cref="Error"/> says why not otherwise.
/// </summary>
public sealed class PictureRequest : IWaitable
{
    private volatile bool _done;

    public bool IsDone => _done;
    public Picture? Picture { get; private set; }
    public string Error { get; private set; } = "";

    public void Succeed(Picture picture)
    {
        Picture = picture;
        _done = true;
    }

    public void Fail(string error)
    {
        Error = string.IsNullOrEmpty(error) ? "not a picture" : error;
        _done = true;
    }

    public static PictureRequest Failed(string error)
    {
        var request = new PictureRequest();
        request.Fail(error);
        return request;
    }
}

/// <summary>Headless worlds and tests that draw nothing: no picture is ever made.</summary>
public sealed class NoPictureDecoder : IPictureDecoder
{
    public PictureRequest Decode(byte[] bytes) => PictureRequest.Failed("pictures are not decoded here");
}
