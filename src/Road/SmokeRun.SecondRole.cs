using System.Security.Cryptography;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// A second player on the road's server, as a second client would be: its own account registered and signed in through the web
    /// host and the district's account server, its own role made and entered on the game server, and then its own requests, answered
    /// by the server alone. It is moved by <see cref="Poll"/>, which the walk calls from its frames; it looks only at what its requests
    /// are for (the world's envelope lines, its envelope answers, the private messages it is sent) and reads past the rest of what the
    /// server tells it.
    /// </summary>
    private sealed class SecondRole : IDisposable
    {
        private const string Characters = "清婉雅惠兰芷若素宁瑶琴玉";

        private readonly CommandsSet _commands = new();
        private readonly List<ChatLine> _envelopeLines = [];
        private readonly List<EnterHongbaoResultMessage.Response> _entries = [];
        private readonly List<GrabeHongbaoResultMessage.Response> _grabs = [];
        private readonly Queue<PrivateLineBlock> _unanswered = new();
        private readonly List<ChatRoomEntranceMessage.Response> _roomEntries = [];
        private readonly List<CoTourismSolicitationMessage.Response> _calls = [];
        private readonly List<ApplyFriendResultMessage.Response> _applied = [];
        private readonly List<ChatRoomCreatingMessage.Response> _roomsMade = [];
        private readonly HashSet<string> _applicants = [];
        private readonly List<WaterFriendGardenMessage.Response> _waterings = [];
        private readonly List<FactionListMessage.Response> _factionLists = [];
        private readonly List<FactionApplyStateMessage.Response> _applyStates = [];
        private readonly List<ToFactionPrayMessage.Response> _prayers = [];
        private readonly List<MakeOverLeaderMessage.Response> _handOvers = [];
        private readonly List<string> _typed = [];
        private readonly List<GmCommandMessage.Response> _gmAnswers = [];
        private readonly List<FlowerGiveMessage.Response> _flowerGifts = [];
        private readonly List<InitiateKechienMessage.Response> _proposals = [];
        private readonly List<KechienDivorceMessage.Response> _divorces = [];
        private readonly string _account = "second" + Convert.ToHexString(RandomNumberGenerator.GetBytes(5)).ToLowerInvariant();
        private readonly string _password = Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
        private IAccountService? _accountService;
        private IPlayerService? _player;
        private LoginServerSetting? _district;
        private string _uid = "";
        private string _gameToken = "";
        private bool _entered, _enterAsked;
        private bool _grabAsked, _roomAsked, _callAsked, _applyAsked, _agreed, _roomMadeAsked, _invited, _waterAsked;
        private bool _factionsAsked, _factionApplied, _prayAsked, _handOverAsked, _flowersAsked, _proposeAsked, _divorceAsked;
        private ulong _appliedTo;

        /// <summary>Why signing in stopped, or null while it goes on or went well.</summary>
        public string? Failed { get; private set; }

        /// <summary>The role's name, made up of the game's own characters.</summary>
        public string Name { get; } =
            string.Concat(Enumerable.Range(0, 4).Select(_ => Characters[RandomNumberGenerator.GetInt32(Characters.Length)]));

        // every second player signed in and not yet gone, each read every frame: a frame the server sent one and it has not read
        // holds the road's clock (one list to a road's thread)
        [ThreadStatic] private static List<SecondRole>? t_live;

        private static List<SecondRole> Live => t_live ??= [];

        /// <summary>Takes in what came for every second player not yet gone.</summary>
        public static void PollEach()
        {
            foreach (var role in Live.ToArray()) role.Poll();
        }

        /// <summary>Every second player not yet gone leaves.</summary>
        public static void DisposeEach()
        {
            foreach (var role in Live.ToArray()) role.Dispose();
        }

        public SecondRole()
        {
            Live.Add(this);
            _commands.Register<Heard<WorldChatReceiveMessage.Response>>().Got = r =>
            {
                if (r.Line is { Clamp: 1 } line) _envelopeLines.Add(line);
            };
            _commands.Register<Heard<EnterHongbaoResultMessage.Response>>().Got = _entries.Add;
            _commands.Register<Heard<GrabeHongbaoResultMessage.Response>>().Got = _grabs.Add;
            _commands.Register<Heard<PrivateChatFromOtherMessage.Push>>().Got = p => _unanswered.Enqueue(p.Line);
            _commands.Register<Heard<ChatRoomEntranceMessage.Response>>().Got = _roomEntries.Add;
            _commands.Register<Heard<CoTourismSolicitationMessage.Response>>().Got = _calls.Add;
            _commands.Register<Heard<ApplyFriendResultMessage.Response>>().Got = _applied.Add;
            _commands.Register<Heard<ChatRoomCreatingMessage.Response>>().Got = _roomsMade.Add;
            _commands.Register<Heard<ApplyFriendMessage.Push>>().Got = p => _applicants.Add(p.Applicant.OnlyId);
            _commands.Register<Heard<WaterFriendGardenMessage.Response>>().Got = _waterings.Add;
            _commands.Register<Heard<FactionListMessage.Response>>().Got = _factionLists.Add;
            _commands.Register<Heard<FactionApplyStateMessage.Response>>().Got = _applyStates.Add;
            _commands.Register<Heard<ToFactionPrayMessage.Response>>().Got = _prayers.Add;
            _commands.Register<Heard<MakeOverLeaderMessage.Response>>().Got = _handOvers.Add;
            _commands.Register<Heard<NotifyApplicantMessage.Push>>().Got = _ => InFaction = true;
            _commands.Register<Heard<GmCommandMessage.Response>>().Got = _gmAnswers.Add;
            _commands.Register<Heard<FlowerGiveMessage.Response>>().Got = _flowerGifts.Add;
            _commands.Register<Heard<InitiateKechienMessage.Response>>().Got = _proposals.Add;
            _commands.Register<Heard<KechienDivorceMessage.Response>>().Got = _divorces.Add;
            _commands.Register<Heard<ChatRoomCreatingFailedMessage.Push>>().Got =
                p => Failed = "the second player's chat room was refused: state " + p.State;
            // every other message a client reads is read past, as a client that does not look at it would
            foreach (var known in CommandsSet.Default.All)
                if (!_commands.Contains(known.BigId, known.SmallId)) _commands.Register(new Passing(known.BigId, known.SmallId));
        }

        /// <summary>True once the role is in the game; the first call registers the account and starts signing in.</summary>
        public bool SignedIn()
        {
            if (_district == null && Failed == null) Begin();
            Poll();
            return _entered;
        }

        /// <summary>
        /// The envelope a player named <paramref name="sender"/> handed out, entered by its world line and its share
        /// <paramref name="index"/> pressed; the server's answer to the grab once it came, else null.
        /// </summary>
        public GrabeHongbaoResultMessage.Response? Grab(string sender, int index)
        {
            Poll();
            if (!_entered || _envelopeLines.LastOrDefault(l => l.SendPlayerName == sender) is not { } line) return null;
            if (!_enterAsked)
            {
                _enterAsked = true;
                var enter = new GrabRedEnvelopeMessage.Request(line.SendPlayerId, line.SendPlayerName, line.MsgOnlyId);
                _player!.SendMsg(MessageBody.Frame(enter));
                return null;
            }
            if (_entries.LastOrDefault() is not { } entry) return null;
            if (entry.Envelope == null)
            {
                Failed = "the second player could not enter the envelope: result " + entry.Result;
                return null;
            }
            if (!_grabAsked)
            {
                _grabAsked = true;
                var envelope = entry.Envelope;
                var press = new GrabeHongbaoMessage.Request(envelope.OnlyId, envelope.SendId, envelope.SendName, index);
                _player!.SendMsg(MessageBody.Frame(press));
                return null;
            }
            return _grabs.LastOrDefault();
        }

        /// <summary>An application to be friends sent, once the player is in the game, to the player of account <paramref name="uid"/>;
        /// the server's answer once it came, else null.</summary>
        public ApplyFriendResultMessage.Response? Apply(string uid)
        {
            if (!SignedIn()) return null;
            if (!_applyAsked)
            {
                _applyAsked = true;
                _player!.SendMsg(MessageBody.Frame(new ApplyFriendMessage.Request(uid)));
                return null;
            }
            return _applied.LastOrDefault();
        }

        /// <summary>The flower house of the friend of account <paramref name="uid"/> watered, as the friend's garden's water-all
        /// button asks; the server's answer once it came, else null.</summary>
        public WaterFriendGardenMessage.Response? WatersGarden(string uid)
        {
            Poll();
            if (!_entered) return null;
            if (!_waterAsked)
            {
                _waterAsked = true;
                _player!.SendMsg(MessageBody.Frame(new WaterFriendGardenMessage.Request(uid, (byte)GardenFarmType.GARDEN)));
                return null;
            }
            return _waterings.LastOrDefault();
        }

        /// <summary>The account's id, by which other players write to it.</summary>
        public string Uid => _uid;

        /// <summary>What the player writes back to each private message it reads; null: it reads them and writes nothing.</summary>
        public string? Answer { get; set; }

        /// <summary>How many private messages the player has read.</summary>
        public int Read { get; private set; }

        /// <summary>A private text to the player of account <paramref name="uid"/>; false while the player is not in the game.</summary>
        public bool Write(string uid, string text)
        {
            Poll();
            if (!_entered) return false;
            _player!.SendMsg(MessageBody.Frame(new PrivateChatSendMessage.Request(uid, false, false, text, "", 0, 0, 0)));
            return true;
        }

        /// <summary>
        /// The chat room <paramref name="roomId"/> entered and <paramref name="line"/> said in it once the server let the player in;
        /// true then. The first call asks to enter; an entry refused stops the player with its result.
        /// </summary>
        public bool SaysInRoom(uint roomId, string line)
        {
            Poll();
            if (!_entered) return false;
            if (!_roomAsked)
            {
                _roomAsked = true;
                _player!.SendMsg(MessageBody.Frame(new ChatRoomEntranceMessage.Request(_uid, roomId, "")));
                return false;
            }
            if (_roomEntries.LastOrDefault() is not { } entry) return false;
            if (entry.Result != ChatRoomEntranceMessage.Succeeded)
            {
                Failed = "the second player could not enter the chat room: result " + entry.Result;
                return false;
            }
            _player!.SendMsg(MessageBody.Frame(new ChatRoomSendingMessage.Request(new ChatRoomLine(_uid, Name, roomId, false, false, line,
                "0", 0, 0, 0))));
            return true;
        }

        /// <summary>
        /// The player calls for partners of a co-tourism (its first post taken as a client that skipped the guide is given it, the
        /// outing needing a post); the server's answer once it came, else null.
        /// </summary>
        public CoTourismSolicitationMessage.Response? CallsForTourism()
        {
            Poll();
            if (!_entered) return null;
            if (!_callAsked)
            {
                _callAsked = true;
                _player!.SendMsg(MessageBody.Frame(new PromoteOfficialForSkipGuideMessage.Request()));
                _player.SendMsg(MessageBody.Frame(new CoTourismSolicitationMessage.Request()));
                return null;
            }
            return _calls.LastOrDefault();
        }

        /// <summary>
        /// The friendship the player of account <paramref name="uid"/> asked for agreed to, once its application came; true once
        /// agreed.
        /// </summary>
        public bool AgreesTo(string uid, string name)
        {
            Poll();
            if (!_entered || !_applicants.Contains(uid)) return false;
            if (!_agreed) _player!.SendMsg(MessageBody.Frame(new AgreeApplyFriendMessage.Request(uid, name)));
            return _agreed = true;
        }

        /// <summary>The player ends its friendship with the player of account <paramref name="uid"/>; false while it is not in
        /// the game.</summary>
        public bool Unfriends(string uid)
        {
            Poll();
            if (!_entered) return false;
            _player!.SendMsg(MessageBody.Frame(new DeleteFriendMessage.Request(uid)));
            return true;
        }

        /// <summary>
        /// A chat room named <paramref name="roomName"/> opened by the player (its price paid in gold) and the friend of account
        /// <paramref name="uid"/> invited into it; true once the invitation went out. A room refused stops the player with its state.
        /// </summary>
        public bool InvitesToRoom(string roomName, string uid, string name)
        {
            Poll();
            if (!_entered || Failed != null) return false;
            if (!_roomMadeAsked)
            {
                _roomMadeAsked = true;
                _player!.SendMsg(MessageBody.Frame(new ChatRoomCreatingMessage.Request(roomName, "0", 0, RoomSeats, false, false)));
                return false;
            }
            if (_roomsMade.LastOrDefault()?.Room is not { } room) return false;
            if (!_invited) _player!.SendMsg(MessageBody.Frame(new ChatRoomInviteFriendMessage.Request(uid, name, room.RoomId)));
            return _invited = true;
        }

        /// <summary>True once the player was told that a faction took it in.</summary>
        public bool InFaction { get; private set; }

        /// <summary>
        /// The faction named <paramref name="faction"/> applied to, as the faction list's join button asks: the district's list asked,
        /// the faction found in it by name, then the application states as the list asks them after a join; true once they show the
        /// application. A faction not listed stops the player.
        /// </summary>
        public bool AppliesToFaction(string faction)
        {
            Poll();
            if (!_entered || Failed != null) return false;
            if (_factionApplied)
                return _applyStates.LastOrDefault()?.States.Any(a => a.Applied && a.FactionId == _appliedTo) == true || InFaction;
            if (!_factionsAsked)
            {
                _factionsAsked = true;
                _player!.SendMsg(MessageBody.Frame(new FactionListMessage.Request()));
                return false;
            }
            if (_factionLists.LastOrDefault() is not { } list) return false;
            if (list.Factions.FirstOrDefault(f => f.Name == faction) is not { } found)
            {
                Failed = $"the second player finds no faction {faction} in the list";
                return false;
            }
            _appliedTo = found.FactionOnlyId;
            _player!.SendMsg(MessageBody.Frame(new ApplyJoinFactionMessage.Request(found.FactionOnlyId)));
            _player.SendMsg(MessageBody.Frame(new FactionApplyStateMessage.Request()));
            _factionApplied = true;
            return false;
        }

        /// <summary>A prayer at the faction's censer with incense <paramref name="incense"/>; the server's answer once it came, else
        /// null.</summary>
        public ToFactionPrayMessage.Response? Prays(uint incense)
        {
            Poll();
            if (!_entered) return null;
            if (!_prayAsked)
            {
                _prayAsked = true;
                _player!.SendMsg(MessageBody.Frame(new ToFactionPrayMessage.Request(incense)));
                return null;
            }
            return _prayers.LastOrDefault();
        }

        /// <summary>The faction's leadership handed to its member <paramref name="name"/>, as the posts' hand-over button asks; the
        /// server's answer once it came, else null.</summary>
        public MakeOverLeaderMessage.Response? HandsLeadTo(string name)
        {
            Poll();
            if (!_entered) return null;
            if (!_handOverAsked)
            {
                _handOverAsked = true;
                _player!.SendMsg(MessageBody.Frame(new MakeOverLeaderMessage.Request(name)));
                return null;
            }
            return _handOvers.LastOrDefault();
        }

        /// <summary>
        /// What a tester types into the GM panel of the player's own client: <paramref name="command"/> sent once; true once the server
        /// carried it out. A refusal stops the player.
        /// </summary>
        public bool Typed(string command)
        {
            Poll();
            if (!_entered || Failed != null) return false;
            int at = _typed.IndexOf(command);
            if (at < 0)
            {
                _typed.Add(command);
                _player!.SendMsg(MessageBody.Frame(new GmCommandMessage.Request(command)));
                return false;
            }
            if (at >= _gmAnswers.Count) return false;
            if (_gmAnswers[at].Ok == 0) Failed = $"the second player's GM command \"{command}\" was refused";
            return Failed == null;
        }

        /// <summary>Flowers given to the friend of account <paramref name="uid"/>, as the flower gift screen's give button asks; the
        /// server's answer once it came, else null.</summary>
        public FlowerGiveMessage.Response? GivesFlowers(string uid, uint flower, string flowerName, uint count)
        {
            Poll();
            if (!_entered) return null;
            if (!_flowersAsked)
            {
                _flowersAsked = true;
                var gift = new FlowerGiveMessage.Request(uid, FlowerGiveMessage.ToFriend, flower, flowerName, count, "");
                _player!.SendMsg(MessageBody.Frame(gift));
                return null;
            }
            return _flowerGifts.LastOrDefault();
        }

        /// <summary>A bond proposed to the friend of account <paramref name="uid"/> with <paramref name="declaration"/>; the server's
        /// answer once it came, else null.</summary>
        public InitiateKechienMessage.Response? Proposes(string uid, string declaration)
        {
            Poll();
            if (!_entered) return null;
            if (!_proposeAsked)
            {
                _proposeAsked = true;
                _player!.SendMsg(MessageBody.Frame(new InitiateKechienMessage.Request(uid, declaration)));
                return null;
            }
            return _proposals.LastOrDefault();
        }

        /// <summary>A divorce of <paramref name="kind"/> asked, as the divorce dialog's confirm asks it; the server's answer once it
        /// came, else null.</summary>
        public KechienDivorceMessage.Response? AsksDivorce(byte kind)
        {
            Poll();
            if (!_entered) return null;
            if (!_divorceAsked)
            {
                _divorceAsked = true;
                _player!.SendMsg(MessageBody.Frame(new KechienDivorceMessage.Request(kind)));
                return null;
            }
            return _divorces.LastOrDefault();
        }

        /// <summary>The seats of the room the player opens.</summary>
        private const uint RoomSeats = 4;

        private void Begin()
        {
            _district = DataOf<DialogLoginData>().Prop_CurLoginServerSetting;
            if (_district == null)
            {
                Failed = "the second player finds no district to sign in to";
                return;
            }
            string webToken = "";
            var registered = SelfAccountHelper.Register(CommonVariable.HttpWebAccount1, _account, _password);
            var signed = registered == AccountException.None
                ? SelfAccountHelper.Auth(CommonVariable.HttpWebAccount1, _account, _password, out _uid, out webToken) : registered;
            if (signed != AccountException.None)
            {
                Failed = "the second player's account was refused by the web host: " + signed;
                return;
            }
            ServiceFactory.CreateAccountService(events =>
            {
                events.OnStart += service => service.SelfVerifyToken(_uid, webToken, "second-mac", User.AppVersionName);
                events.OnVerifyTokenSucc += (service, uid, token) => _gameToken = token;
                events.OnVerifyTokenFailed += (_, _, why) => Failed = "the second player's token was refused: " + why;
                events.OnInitFailed += (_, why, _) => Failed = "the second player reached no account server: " + why;
            }, out _accountService, NetworkEngine.Instance.SessionOptions);
            _accountService.Connect(_district.Ip, _district.Port);
        }

        /// <summary>Takes in what came for the second player and moves its signing in on.</summary>
        public void Poll()
        {
            _accountService?.PollMsg();
            if (_gameToken.Length > 0 && _player == null && _district != null)
            {
                _accountService!.Close();
                _accountService = null;
                ServiceFactory.CreatePlayerService(events =>
                {
                    events.OnStart += service => service.SelfLogin(_uid, _gameToken);
                    // a new account has no role yet: the role is made, then entered
                    events.OnLoginSuccess += service => service.RoleCreate(Name, "2,2," + Name, "second-mac", "second-device");
                    events.OnRoleCreateSuccess += (service, _) => service.RoleIn(Name);
                    events.OnRoleCreateError += (_, _, why) => Failed = "the second player's role was refused: " + why;
                    events.OnRoleInSuccess += (_, _) => _entered = true;
                    events.OnRoleInError += (_, _, why) => Failed = "the second player's role could not enter: " + why;
                    events.OnInitFailed += (_, why, _) => Failed = "the second player reached no game server: " + why;
                }, null, out _player, NetworkEngine.Instance.SessionOptions, _commands);
                _player.Connect(_district.Ip, User.nGwsPort);
            }
            _player?.PollMsg();
            while (_unanswered.TryDequeue(out var line))
            {
                Read++;
                if (Answer != null && _entered) Write(line.PeerId, Answer);
            }
        }

        public void Dispose()
        {
            Live.Remove(this);
            _accountService?.Close();
            _player?.Close();
        }

        /// <summary>A message the second player does not look at.</summary>
        private sealed class Passing(ushort bigId, ushort smallId) : ResponseToLs(bigId, smallId)
        {
            public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) { }
        }

        /// <summary>Hands each message of one kind to <see cref="Got"/>.</summary>
        private sealed class Heard<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
        {
            public Action<T> Got { get; set; } = static _ => { };

            public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got(T.Read(reader));
        }
    }

    private abstract partial class Leg
    {
        /// <summary>The other player of the road's server, signed in first when it is not.</summary>
        protected IEnumerable<int> OtherSignsIn() => Then(
            Do(() => _road.Other ??= new SecondRole()),
            Until(() => _road.Other!.SignedIn() || _road.Other.Failed != null),
            Later(() => _road.Other?.Failed is { } failed ? Fails(failed) : []));

        /// <summary>The other player once signed in.</summary>
        protected SecondRole Other => _road.Other ?? throw Fault("no other player signed in");

        /// <summary>The other player while one is signed in, else null.</summary>
        protected SecondRole? OtherOrNone => _road.Other;

        /// <summary>
        /// The other player a friend: signed in, it is searched by name from the friend screen's add panel (from the court) and
        /// asked, and it agrees; back to the city. Nothing when they are friends already.
        /// </summary>
        protected IEnumerable<int> OtherBefriended() => Then(LiftByGm(FriendLevel), OtherSignsIn(), Befriended(() => Other));

        /// <summary>A second player signed in, its failure failing the step.</summary>
        protected IEnumerable<int> SignsIn(SecondRole role) => Then(
            Until(() => role.SignedIn() || role.Failed != null),
            Later(() => role.Failed is { } failed ? Fails(failed) : []));

        /// <summary>
        /// A signed-in second player a friend: searched by name from the friend screen's add panel (from the court) and asked, and it
        /// agrees; back to the city. Nothing when they are friends already.
        /// </summary>
        protected IEnumerable<int> Befriended(Func<SecondRole> who) => Later(() => who() is var role && IsFriend(role.Uid) ? [] : Then(
                Until(EnterFriends),
                Press<DialogGoodFriend>("FriendPanel/FriendDown/AddFriendBtn"),
                Until(() => FriendScreen.RecommendShown),
                Press(() => TypeInto<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/FindFriendInputField", role.Name)),
                Press<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/FindFriendBtn"),
                Until(() => FriendScreen.recommendList is [{ ButtonsShown: true } row] && row.ShownName == role.Name),
                Press(() => Tap(FriendScreen.recommendList.FirstOrDefault()?.LowerButton.GameObject, "DialogGoodFriend/apply to "
                    + role.Name)),
                Until(() => role.AgreesTo(User.dwUserOnlyId, User.strName) || role.Failed != null),
                Until(() => IsFriend(role.Uid) || role.Failed != null),
                Later(() => role.Failed is { } failed ? Fails(failed) : Then(
                    Press<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/ReturnButton"),
                    Until(() => !FriendScreen.RecommendShown),
                    Until(() => BackFrom(() => Shown<DialogGoodFriend>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>()))))));

        /// <summary>The other player ends the friendship, once the player no longer counts it among the friends.</summary>
        protected IEnumerable<int> OtherUnfriends() => Later(() => IsFriend(Other.Uid)
            ? Then(Until(() => Other.Unfriends(User.dwUserOnlyId)), Until(() => !IsFriend(Other.Uid))) : []);

        private static bool IsFriend(string uid) => Friends.FriendList.Any(f => f.OnlyId == uid);

        /// <summary>The other player leaves the game: its connections close.</summary>
        protected IEnumerable<int> OtherSignsOut() => Do(() =>
        {
            _road.Other?.Dispose();
            _road.Other = null;
        });
    }
}
