global using System.Text;
global using Vantrel.Common;
global using Vantrel.Common.Numeric;
global using Vantrel.Model;
global using Vantrel.Server.Players;
global using Vantrel.Tests.Support.Serving;
