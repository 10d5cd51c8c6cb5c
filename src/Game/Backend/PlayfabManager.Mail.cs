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

    /// <summary>
    /// The server watcher's look at the mails: a mail the operator sends while the player idles shows its dot within
    /// one watch, not at the next save. The open mail box keeps its own list and is left alone, and a lost session is
    /// left to the saves and the reconnect, so this look never starts a sign-in of its own.
    /// </summary>
    void WatchMails()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.bIsTryingReconnect || !CheckClientLogin()) return;
        if (gm.mailBoxUI is { Node.ActiveSelf: true }) return;
        GetMails();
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

    /// <summary>
    /// A record that is not a mail the game can pay is left on the backend untouched and not listed: unreadable, an
    /// expiry outside the calendar, an item the catalogue does not know, or an amount of 0 or less.
    /// </summary>
    static Mail? ReadMail(string strKey, string strValue)
    {
        Mail? mail;
        try { mail = JsonSerializer.Deserialize<Mail>(strValue, mailJsonOptions); }
        catch (JsonException)
        {
            DevLog.Warning("읽을 수 없는 메일입니다 : " + strKey);
            return null;
        }
        if (mail == null)
        {
            DevLog.Warning("읽을 수 없는 메일입니다 : " + strKey);
            return null;
        }
        mail.Key = strKey;
        mail.Title ??= "";
        mail.Body ??= "";
        mail.Items ??= [];
        mail.Items.RemoveAll(item => item == null);
        if (WhyRefused(mail) is { } strWhy)
        {
            DevLog.Warning(strWhy + strKey);
            return null;
        }
        return mail;
    }

    static string? WhyRefused(Mail mail)
    {
        if (!mail.IsExpirationInRange) return "만료 시간이 날짜 범위를 벗어난 메일은 받을 수 없습니다 : ";
        foreach (var item in mail.Items)
        {
            if (item.Amount <= 0) return "수량이 0 이하인 아이템이 있는 메일은 받을 수 없습니다 : ";
            if (MailBoxUI.CatalogueItem(item) == null) return "알 수 없는 아이템이 있는 메일은 받을 수 없습니다 : ";
        }
        return null;
    }

    long ServerTimeMilliseconds() => new DateTimeOffset(CurTimeUtc()).ToUnixTimeMilliseconds();

    /// <summary>
    /// Takes the mail: the service deletes exactly this record and hands over what it held, once, so a mail pays only
    /// on that answer. <paramref name="onTaken"/> gets the mail as the service held it, or null when nothing may be paid
    /// (already taken, a failed request, or a record the game refuses). An answer that comes after the deadline's error
    /// calls it a second time: the service took the mail, so it must still be paid, and the mail box has long stopped
    /// waiting, so the read flag is left to whatever runs now.
    /// </summary>
    public void DeleteMail(string mailKey, Action<Mail?> onTaken)
    {
        bIsFinishReadMail = false;
        DevLog.Info("삭제 메일 : " + mailKey);
        bool bIsAnswered = false;
        Backend.ClaimMail(mailKey, result =>
        {
            bool bIsLate = bIsAnswered;
            bIsAnswered = true;
            if (!result.IsSuccess)
            {
                OnError(result.Error!);
                onTaken(null);
                return;
            }
            if (!bIsLate) bIsFinishReadMail = true;
            if (result.Value is not { } strValue)
            {
                DevLog.Warning("이미 받은 메일입니다 : " + mailKey);
                onTaken(null);
                return;
            }
            DevLog.Info("받은 메일이 삭제되었습니다.");
            onTaken(ReadMail(mailKey, strValue));
        });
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
}
