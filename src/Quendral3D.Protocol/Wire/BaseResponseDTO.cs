namespace Quendral3D.Protocol;

/// <summary>The base of every signed reply; a fresh record stands for "no usable answer".</summary>
public class BaseResponseDTO
{
    public string salt = "";
    public int serverReturnCode = (int)ReturnCodes.InternalServerError;
    public string errorString = "";
    public int serverTimestamp;

    public ReturnCodes Code => (ReturnCodes)serverReturnCode;

    public bool IsOk => Code == ReturnCodes.OK;
}
