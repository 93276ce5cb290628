namespace Sandbox;

/// <summary>The mail box as other features use it: the system mails they send, a bond partner's divorce agreement.</summary>
public interface ISandboxMail
{
    /// <summary>Puts a system mail with <paramref name="attachments"/> (item, count) into a role's box and pushes it when the role is online.</summary>
    void Send(long roleId, string content, TimeSpan life, IReadOnlyList<(uint Item, uint Count)> attachments);

    /// <summary>Puts <paramref name="askerRole"/>'s divorce agreement, undecided and for a day, into its partner's box and pushes it
    /// when the partner is online; the mail put in (its deadline is the agreement's end).</summary>
    MailRecord SendAgreement(long partnerRole, long askerRole);
}
