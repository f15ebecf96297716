'use strict';
const { start } = require('./server');

/**
 * Later options win over earlier ones, and --admin-token wins over the environment variable.
 */
function parse(argv) {
  const o = { port: 3000, host: '127.0.0.1', db: 'logs.sqlite', token: process.env.LOG_SERVER_ADMIN_TOKEN || '' };
  for (let i = 0; i < argv.length; i++) {
    const a = argv[i];
    // Moves the loop index on to the value, so the loop doesn't read that value as an option of
    // its own.
    const next = () => { if (i + 1 >= argv.length) throw new Error(`${a} needs a value`); return argv[++i]; };
    // The negated range also refuses NaN, for which every comparison is false. Port 0 is allowed
    // and leaves the choice to the system.
    if (a === '--port') { o.port = Number.parseInt(next(), 10); if (!(o.port >= 0 && o.port < 65536)) throw new Error('--port needs 0 to 65535'); }
    else if (a === '--host') o.host = next();
    else if (a === '--db') o.db = next();
    else if (a === '--admin-token') o.token = next();
    else throw new Error(`unknown option ${a}`);
  }
  return o;
}

(async () => {
  let o;
  try { o = parse(process.argv.slice(2)); } catch (e) {
    console.error(`log-server: ${e.message}\nusage: npm start -- [--port P] [--host H] [--db FILE|postgres://…] [--admin-token T]`);
    // Status 2 marks a wrong command line; a server that can't start ends with 1.
    process.exit(2);
  }
  try {
    const server = await start(o);
    // Tests read this line to learn the port.
    console.log(`log-server listening on http://${o.host}:${server.port} (${server.store.kind})`);
    // finally ends the process even when stopping fails.
    const stop = () => server.stop().finally(() => process.exit(0));
    process.on('SIGTERM', stop);
    process.on('SIGINT', stop);
  } catch (e) {
    console.error(`log-server: ${e.message}`);
    process.exit(1);
  }
})();
