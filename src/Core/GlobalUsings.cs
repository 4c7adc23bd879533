global using Vantrel.Model.Data;
global using Vantrel.Model.Data.GameLogs;
global using Vantrel.Model.Data.Guilds;
global using Vantrel.Model.Data.Mails;
global using Vantrel.Model.Data.World;
global using Vantrel.Model.Decisions;
global using Vantrel.Model.Dungeons;
