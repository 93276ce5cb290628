using Wq.Engine.Net;

namespace Sandbox;

/// <summary>Handles one game message a client sent; runs on that session's receive loop.</summary>
public delegate void GameMessageHandler(SandboxSession session, AbstractBinaryMsgReader reader);
