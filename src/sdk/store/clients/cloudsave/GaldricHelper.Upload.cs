/*
 * Sends chosen data objects to the service without making the caller wait. The public methods
 * check their arguments and all lead to UploadClientDatasInternal, which tests readiness and
 * permission, serializes the objects into one request and stores the stamp of a successful reply.
 */
using System.Linq;
using CorlaPlatform.Accounts;
using CorlaPlatform.Services;

namespace Galdric;

/// <summary>Names one object to upload.</summary>
public sealed record UploadClientDataParam(string dataConverterKey, int index = DataObjectBase.SingleIndex);

// An upload returns at once; its outcome shows only in LastUpdatedAt and OnFailUploadData.
public static partial class GaldricHelper
{
    public static event Action<UploadFailReason>? OnFailUploadData;

    public static void UploadClientData(string dataConverterKey, int index = DataObjectBase.SingleIndex)
    {
        Has(dataConverterKey, nameof(dataConverterKey));
        UploadClientDataInternal(dataConverterKey, index).Forget();
    }

    /// <summary>
    /// A null param fails the assertion and uploads nothing.
    /// </summary>
    public static void UploadClientData(UploadClientDataParam? param)
    {
        if (Has(param, nameof(param)))
            UploadClientData(param.dataConverterKey, param.index);
    }

    public static void UploadClientDatas(UploadClientDataParam[]? paramArr)
    {
        if (Has(paramArr, nameof(paramArr)))
            UploadClientDatasInternal(paramArr).Forget();
    }

    static Task UploadClientDataInternal(string dataConverterKey, int index) =>
        UploadClientDatasInternal([new(dataConverterKey, index)]);

    static async Task UploadClientDatasInternal(UploadClientDataParam[] paramArr)
    {
        // An upload that comes too early is dropped, not queued; the caller must ask again after a
        // sync.
        if (!IsSyncInitialized || !IsReadyToSync)
        {
            Trace($"upload : not ready. IsSyncInitialized : {IsSyncInitialized}, IsReadyToSync : {IsReadyToSync}");
            return;
        }

        if (!IsAllowedDataSync)
        {
            Trace("upload : not allowed");
            return;
        }

        // Each key must belong to a registered converter, since the lookup throws for an unknown
        // one and then nothing of the batch is sent.
        Dictionary<string, string> maps = Serialize(paramArr.Select(
            param => dataConverters[param.dataConverterKey].LoadFromClientWithSetAdditionalInfo(param.index)));
        UpdateDataResult? reply = await Backend.UpdateData(
            HalcyraHelper.SessionKey, new UpdateDataParam { deviceId = DeviceId, maps = maps });
        // Without a reply the stamp stays as it was and OnFailUploadData is not raised.
        if (!Has(reply, "the reply of UpdateData"))
            return;
        if (reply.IsSuccess())
            LastUpdatedAt = reply.lastUpdatedAt ?? Unset;
        else if (reply.result == ResponseMessages.Failure)
            OnFailUploadData?.Invoke(Constants.ReasonStrToUploadFailReason(reply.reason));
    }
}
