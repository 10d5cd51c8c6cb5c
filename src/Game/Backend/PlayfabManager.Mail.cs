using System.Text.Json;
using Tormhaven.Platform;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Game;

// The mail list: "Mail_" records of the player's own user data, refreshed on request, expired ones removed.
public sealed partial class PlayfabManager
{
    public const string strMailKeyPrefix = "Mail_";

    public readonly List<Mail> mailList = [];
    public bool bIsFinishReadMail;

    static readonly JsonSerializerOptions mailJsonOptions = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Refreshes <see cref="mailList"/> from the backend; expired mails are deleted there.</summary>
    public void GetMails()
    {
        bIsFinishReadMail = false;
        if (backend == null) return;
        backend.GetUserData(GameManager.instance.strMasterId ?? "", OnGetUserMailsSuccess);
    }

    void OnGetUserMailsSuccess(BackendResult<IReadOnlyDictionary<string, string>> result)
    {
        if (!result.IsSuccess)
        {
            OnError(result.Error!);
            return;
        }
        if (ReConnectWhenSessionLost()) return;
        mailList.Clear();
        if (result.Value.Count == 0) DevLog.Info("유저 메일이 없습니다.");
        var expiredKeys = ReadMails(result.Value);
        SetMailBoxNotice(false);
        if (mailList.Count > 0) SetMailBoxNotice(true);
        if (expiredKeys.Count > 0) DeleteExpiredMails(expiredKeys);
        bIsFinishReadMail = true;
    }

    /// <summary>Fills the list with the unexpired mails in the answer's order; answers the expired keys.</summary>
    List<string> ReadMails(IReadOnlyDictionary<string, string> records)
    {
        long nNow = ServerTimeMilliseconds();
        var expiredKeys = new List<string>();
        foreach (var (strKey, strValue) in records)
        {
            if (!strKey.StartsWith(strMailKeyPrefix, StringComparison.Ordinal)) continue;
            var mail = ReadMail(strKey, strValue);
            if (mail == null) continue;
            if (mail.Expiration < nNow) expiredKeys.Add(strKey);
            else mailList.Add(mail);
        }
        return expiredKeys;
    }

    /// <summary>A record that is not a readable mail is left on the backend untouched and not listed.</summary>
    static Mail? ReadMail(string strKey, string strValue)
    {
        try
        {
            var mail = JsonSerializer.Deserialize<Mail>(strValue, mailJsonOptions);
            if (mail == null) return null;
            mail.Key = strKey;
            mail.Items ??= [];
            mail.Items.RemoveAll(item => item == null);
            return mail;
        }
        catch (JsonException)
        {
            DevLog.Warning("Unreadable mail record: " + strKey);
            return null;
        }
    }

    long ServerTimeMilliseconds()
    {
        var utc = timeCurTime.Kind == DateTimeKind.Local ? timeCurTime.ToUniversalTime() : DateTime.SpecifyKind(timeCurTime, DateTimeKind.Utc);
        return new DateTimeOffset(utc).ToUnixTimeMilliseconds();
    }

    /// <summary>Deletes exactly the record of the mail taken.</summary>
    public void DeleteMail(string mailKey)
    {
        bIsFinishReadMail = false;
        DeleteExpiredMails([mailKey]);
    }

    /// <summary>Deletes the given records in one write: a null text removes a key.</summary>
    public void DeleteExpiredMails(List<string> mailKeys)
    {
        var records = new Dictionary<string, string?>();
        foreach (var strKey in mailKeys)
        {
            records[strKey] = null;
            DevLog.Info("삭제 메일 : " + strKey);
        }
        Backend.UpdateUserData(records, UserDataPermission.Private, OnDeleteMailSuccess);
    }

    void OnDeleteMailSuccess(BackendResult<Acknowledged> result)
    {
        if (!result.IsSuccess)
        {
            OnError(result.Error!);
            return;
        }
        bIsFinishReadMail = true;
        DevLog.Info("받은 메일이 삭제되었습니다.");
    }

    /// <summary>The quiet error handler of the mail requests and the app version read: logged, nothing shown.</summary>
    public void OnError(BackendError error)
    {
        bIsFinishReadMail = true;
        DevLog.Warning(error.ToString());
    }

    /// <summary>Shows or hides the mail box's new-mail dot.</summary>
    partial void SetMailBoxNotice(bool bIsShow);
}
