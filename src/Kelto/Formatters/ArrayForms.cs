/*
 * Fixes the member order of five records for ArrayForm, which does the reading and writing. In
 * each formatter Split lists the values and Join takes them back by index, so the two must change
 * together. A new member belongs at the end: older readers skip it, and older data leaves it at
 * its default.
 */
namespace Kelto.Formatters;

/// <summary>[name, value]</summary>
internal sealed class ParameterFormatter : ArrayForm<Parameter>
{
    protected override Parameter Blank() => new("", "");

    protected override object?[] Split(Parameter parameter) => [parameter.name, parameter.value];

    protected override Parameter Join(object?[] members) => new(Text(members[0]), Text(members[1]));
}

/// <summary>[name, parameters]</summary>
internal sealed class EventItemFormatter : ArrayForm<EventItem>
{
    protected override EventItem Blank() => new("");

    protected override object?[] Split(EventItem item) => [item.eventName, item.parameters];

    /// <summary>
    /// The list may be null, when nil was sent; the name may not, as Text turns null into "".
    /// </summary>
    protected override EventItem Join(object?[] members) => new(Text(members[0]), (List<Parameter>?)members[1]);
}

/// <summary>Thirteen members. Only the first five are read back; the rest describe the reading device.</summary>
internal sealed class LoginInfoFormatter : ArrayForm<LoginInfo>
{
    protected override LoginInfo Blank() => new();

    protected override object?[] Split(LoginInfo info) =>
    [
        info.appId, info.deviceId, info.version, info.os, info.pkName, info.sdkVersion, info.deviceName, info.deviceModel,
        info.deviceType, info.operatingSystemFamily, info.processorType, info.processorCount, info.systemMemorySize,
    ];

    /// <summary>
    /// This constructor first fills the record from the current device and then sets these five, so
    /// members 5 to 12 are read from the array but not used.
    /// </summary>
    protected override LoginInfo Join(object?[] members) =>
        new(Text(members[0]), Text(members[1]), Text(members[2]), (int)members[3]!, Text(members[4]));
}

/// <summary>Nine members, in the order of the record's fields.</summary>
internal sealed class LoginResponseFormatter : ArrayForm<LoginResponse>
{
    protected override LoginResponse Blank() => new();

    protected override object?[] Split(LoginResponse reply) =>
    [
        reply.accessToken, reply.utcTime, reply.userId, reply.logBatchSize, reply.delayTimeSendScore, reply.delaySendTimePlay,
        reply.isTest, reply.isNew, reply.allowTracking,
    ];

    /// <summary>
    /// The two texts may stay null here, unlike those that go through Text. If only three members
    /// are sent, positions 3 to 8 come from a new LoginResponse, so the casts still find a value of
    /// the right type.
    /// </summary>
    protected override LoginResponse Join(object?[] members) => new()
    {
        accessToken = (string?)members[0],
        utcTime = (long)members[1]!,
        userId = (string?)members[2],
        logBatchSize = (int)members[3]!,
        delayTimeSendScore = (int)members[4]!,
        delaySendTimePlay = (int)members[5]!,
        isTest = (bool)members[6]!,
        isNew = (bool)members[7]!,
        allowTracking = (bool)members[8]!,
    };
}

/// <summary>Seven members: a mail without what its reader has done with it.</summary>
internal sealed class PackedMailFormatter : ArrayForm<MailBoxItem>
{
    protected override MailBoxItem Blank() => new();

    /// <summary>
    /// The mail type is cast to int because ArrayForm writes ints but not enums; Join casts it back
    /// without checking that the number is a defined type.
    /// </summary>
    protected override object?[] Split(MailBoxItem mail) =>
        [mail.id, mail.title, mail.body, (int)mail.type, mail.reward, mail.link, mail.createdAt];

    protected override MailBoxItem Join(object?[] members) => new()
    {
        id = Text(members[0]),
        title = Text(members[1]),
        body = Text(members[2]),
        type = (MailContentType)(int)members[3]!,
        reward = Text(members[4]),
        link = Text(members[5]),
        createdAt = (long)members[6]!,
    };
}
