global using Kelto.Analytics;
global using Kelto.Core;
global using Kelto.Mails;
global using Kelto.Models;
global using Kelto.Users;
global using Tidewick.Backend;
global using Tidewick.Engine;
